using System.Globalization;

namespace Kessik.Core.Data;

public abstract class IntegerDataField(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<int>(-1, category, isPersistent, isWipeable)
{
    public override void SetValue(object? value) => Assign(Untyped.Parse<int>(value));

    public override void ReadPersistentData() => value = Preferences.GetInt(Key, -1);

    public override void WritePersistentData() => Preferences.SetInt(Key, value);
}

/// <summary>An integer for which 1 means yes and anything else no.</summary>
public abstract class FlagDataField(DataFieldCategory category) : IntegerDataField(category)
{
    public bool GetBool() => value == 1;
}

public abstract class FloatDataField(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<float>(-1, category, isPersistent, isWipeable)
{
    public override void SetValue(object? value) => Assign(Untyped.Parse<float>(value));

    public override void ReadPersistentData() => value = Preferences.GetFloat(Key, -1);

    public override void WritePersistentData() => Preferences.SetFloat(Key, value);
}

/// <summary>Lives in memory only: setting never writes, and what an explicit write stores is not read back.</summary>
public abstract class LongDataField(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<long>(0, category, isPersistent, isWipeable)
{
    public override void SetValue(object? value) => this.value = Untyped.Parse<long>(value);

    public override void ReadPersistentData() => value = (long)Preferences.GetFloat(Key, -1);

    public override void WritePersistentData() => Preferences.SetString(Key, StoredJson.Write(value));
}

/// <summary>Is set with an integer, 0 for false; <see cref="DataStore.Set{T}(bool)"/> takes a boolean.</summary>
public abstract class BooleanDataField(DataFieldCategory category, bool isPersistent = true, bool isWipeable = true)
    : DataField<bool>(false, category, isPersistent, isWipeable)
{
    /// <summary>A flag as itself, or a number, zero for false.</summary>
    public override void SetValue(object? value) => Assign(value is bool flag ? flag : Untyped.Parse<int>(value) != 0);

    public override void ReadPersistentData() => value = Preferences.GetInt(Key) != 0;

    public override void WritePersistentData() => Preferences.SetInt(Key, value ? 1 : 0);
}

file static class Untyped
{
    /// <summary>Goes by the value's text form, so that a number of another width, or a text of digits, is accepted.</summary>
    public static T Parse<T>(object? value) where T : IParsable<T>
    {
        ArgumentNullException.ThrowIfNull(value);
        return T.Parse(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", CultureInfo.InvariantCulture);
    }
}
