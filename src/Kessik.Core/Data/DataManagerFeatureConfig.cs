using Kessik.Core.Configuration;

namespace Kessik.Core.Data;

/// <summary>The full name of a field class, and whether a build wants that field.</summary>
public sealed record TypeChooseField(string type, bool shouldCreateField);

/// <summary>A key prefix, as <see cref="DataField.Initialize"/> takes it.</summary>
public sealed record PrefixConfig(string value);

/// <summary>A catalogue of the field classes, for tooling. The running game does not read it.</summary>
public sealed class DataManagerFeatureConfig : BaseFeatureConfig
{
    public IReadOnlyList<TypeChooseField> types { get; private set; } = [];

    public bool isInited { get; private set; }

    /// <summary>Lists the field classes among the program's types, unless that has been done.</summary>
    public void Fill(IEnumerable<Type> programTypes)
    {
        if (isInited)
            return;

        var fieldTypes = programTypes.Where(type => type.IsSubclassOf(typeof(DataField)));
        types = [.. fieldTypes.Select(type => new TypeChooseField(type.FullName!, true))];
        isInited = true;
    }
}
