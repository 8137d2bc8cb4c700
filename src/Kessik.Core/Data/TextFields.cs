namespace Kessik.Core.Data;

/// <summary>Holds a text; anything else that is set leaves it holding none.</summary>
public abstract class StringDataField(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<string?>("", category, isPersistent, isWipeable)
{
    /// <summary>The value, with none read as the empty text.</summary>
    public string Text => value ?? "";

    public override void SetValue(object? value) => Assign(value as string);

    // With nothing stored the field keeps its text: the account switch relies on tokens surviving a wipe and re-read.
    public override void ReadPersistentData() => value = Preferences.GetString(Key, Text);

    public override void WritePersistentData() => Preferences.SetString(Key, Text);
}

/// <summary>A text that is encrypted at rest and left out of the developer dump.</summary>
public abstract class CredentialDataField(DataFieldCategory category) : StringDataField(category)
{
    public override void ReadPersistentData() => value = Preferences.GetProtectedString(Key, Text);

    public override void WritePersistentData() => Preferences.SetProtectedString(Key, Text);
}
