namespace Fruitfall.Framework.StateMachine;

/// <summary>A state that is handed a model before it is entered.</summary>
public interface IState<in TModel> : IState
{
    TModel Model { set; }
}
