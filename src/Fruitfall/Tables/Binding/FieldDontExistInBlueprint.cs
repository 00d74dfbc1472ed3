namespace Fruitfall.Tables.Binding;

/// <summary>A record member has no column of its name in the table file.</summary>
public sealed class FieldDontExistInBlueprint : Exception
{
    public FieldDontExistInBlueprint(string message)
        : base(message)
    {
    }
}
