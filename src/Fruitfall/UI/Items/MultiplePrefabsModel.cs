namespace Fruitfall.UI.Items;

/// <summary>A model of a list whose items choose their template and their presenter type.</summary>
public abstract class MultiplePrefabsModel
{
    /// <summary>The object name of the item template to show the model with.</summary>
    public abstract string PrefabName { get; }

    /// <summary>The item presenter type to create for the model.</summary>
    public abstract Type PresenterType { get; }
}
