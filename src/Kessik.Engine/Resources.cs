using System.Reflection;
using System.Text;
using Kessik.Engine.Drawing;

namespace Kessik.Engine;

/// <summary>
/// What ships with the game, by path and by type: files embedded in a mounted assembly, and assets registered in code.
/// A file loads as a <see cref="Sprite"/>, a <see cref="string"/> or bytes, and its path may leave out the extension.
/// </summary>
public static class Resources
{
    private static readonly Lock Gate = new();
    private static readonly Lock SpriteGate = new();
    private static readonly Dictionary<string, (Assembly Assembly, string Name)> Files = [];
    private static readonly Dictionary<string, Sprite> Sprites = [];
    private static readonly OrderedDictionary<string, Asset> Assets = [];

    /// <summary>Makes an assembly's embedded files available under their logical names.</summary>
    public static void Mount(Assembly assembly)
    {
        lock (Gate)
        {
            foreach (var name in assembly.GetManifestResourceNames())
            {
                var path = name.Replace('\\', '/');
                Files[path] = Files[Path.ChangeExtension(path, null)] = (assembly, name);
            }
        }
    }

    /// <summary>
    /// Registers an asset, such as a template or a configuration. It is made when first asked for, and may turn out to be
    /// none, as though nothing were registered there.
    /// </summary>
    public static void Register<T>(string path, Func<T?> create) where T : class
    {
        lock (Gate)
            Assets[path] = new(typeof(T), create);
    }

    /// <exception cref="FileNotFoundException">There is no <typeparamref name="T"/> at that path.</exception>
    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    public static T? Find<T>(string path) where T : class
    {
        (Assembly, string) file;
        lock (Gate)
        {
            if (Assets.TryGetValue(path, out var asset))
                return (asset.Value ??= asset.Create()) as T;
            if (!Files.TryGetValue(path, out file))
                return null;
        }

        if (typeof(T) != typeof(Sprite))
            return (typeof(T) == typeof(string) ? Encoding.UTF8.GetString(Read(file)) : (object)Read(file)) as T;

        // The first picture takes long to read, and a thread that reads it ahead must not hold up everything else.
        lock (SpriteGate)
            return ReadSprite(file) as T;
    }

    /// <summary>Every <typeparamref name="T"/> in a folder and the folders below it.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder = "") where T : class
    {
        lock (Gate)
        {
            var assets = Assets.Where(asset => IsIn(folder, asset.Key) && asset.Value.Type.IsAssignableTo(typeof(T)));
            return [.. assets.Select(asset => asset.Key).Concat(List(folder)).ToArray().Select(Find<T>).OfType<T>()];
        }
    }

    /// <summary>The paths, with extensions, of the files in a folder and the folders below it.</summary>
    public static IReadOnlyList<string> List(string folder = "")
    {
        // A plain loop: the launch lists a dozen folders before its first frame, and a query over these entries, which are
        // values, would be compiled as it runs.
        var prefix = folder == "" ? "" : folder.TrimEnd('/') + '/';
        var paths = new List<string>();
        lock (Gate)
        {
            foreach (var (path, file) in Files)
            {
                if (path.Length == file.Name.Length && path.StartsWith(prefix, StringComparison.Ordinal))
                    paths.Add(path);
            }
        }

        paths.Sort();
        return paths;
    }

    /// <summary>Assets can be changed by whoever holds them, so each game gets fresh ones.</summary>
    internal static void ForgetAssets()
    {
        lock (Gate)
        {
            foreach (var asset in Assets.Values)
                asset.Value = null;
        }
    }

    private static bool IsIn(string folder, string path) =>
        folder == "" || path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.Ordinal);

    private static Sprite? ReadSprite((Assembly Assembly, string Name) file)
    {
        if (Sprites.TryGetValue(file.Name, out var sprite))
            return sprite;
        return Path.GetExtension(file.Name) switch
        {
            ".svg" => Sprites[file.Name] = Sprite.FromSvg(Encoding.UTF8.GetString(Read(file))),
            ".png" or ".jpg" or ".webp" => Sprites[file.Name] = Sprite.Decode(Read(file)),
            _ => null,
        };
    }

    private static byte[] Read((Assembly Assembly, string Name) file)
    {
        using var stream = file.Assembly.GetManifestResourceStream(file.Name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private sealed record Asset(Type Type, Func<object?> Create)
    {
        public object? Value { get; set; }
    }
}
