namespace Lanesplit.Game.Tests.Save;

/// <summary>One saved value: its key, its group's save and load, and how to set and check it.</summary>
internal sealed record SavedField(
    string Key,
    Action SaveGroup,
    Action LoadGroup,
    Action SetField,
    Func<bool> FieldHasValue,
    Func<bool> StoredUnderKeyHasValue,
    Action StoreUnderKey)
{
    public override string ToString() => Key;
}
