using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace Korrin.Core;

/// <summary>
/// The manifest of a package build: every package path (relative to the packages' root folder, with "/") and the
/// packages it depends on. It is the entry <see cref="ENTRY"/> of a manifest package:
/// <c>{"format":1,"packages":{"levels/a.bundle":{"dependencies":["common.bundle"]}}}</c>.
/// </summary>
public sealed class AssetBundleManifest
{
    public const string ENTRY = "manifest.json";
    public const int FORMAT = 1;

    private readonly Dictionary<string, string[]> m_dependencies;

    private AssetBundleManifest(Dictionary<string, string[]> dependencies) => m_dependencies = dependencies;

    /// <summary>Reads the manifest of a manifest package; none when it has no readable manifest.</summary>
    public static AssetBundleManifest? Read(AssetBundle bundle)
    {
        var asset = bundle.LoadAsset(ENTRY);
        if (asset is null)
        {
            return null;
        }
        try
        {
            return Parse(asset.text);
        }
        catch (InvalidDataException e)
        {
            Log.Error("the manifest of " + bundle.path + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// <exception cref="InvalidDataException">The text is not a manifest of a known format.</exception>
    public static AssetBundleManifest Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != FORMAT
                || !root.TryGetProperty("packages", out var packages) || packages.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"expected an object with \"format\": {FORMAT} and \"packages\".");
            }
            var dependencies = new Dictionary<string, string[]>(StringComparer.Ordinal);
            foreach (var package in packages.EnumerateObject())
            {
                dependencies[Normalize(package.Name)] = DependenciesOf(package.Value);
            }
            return new AssetBundleManifest(dependencies);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    public string[] GetAllAssetBundles() => [.. m_dependencies.Keys];

    public string[] GetDirectDependencies(string assetBundleName) =>
        m_dependencies.TryGetValue(Normalize(assetBundleName), out var direct) ? [.. direct] : [];

    /// <summary>
    /// Every package that <paramref name="assetBundleName"/> needs, directly or through others: its direct
    /// dependencies in the listed order, then theirs, each once and never the package itself.
    /// </summary>
    public string[] GetAllDependencies(string assetBundleName)
    {
        var self = Normalize(assetBundleName);
        var seen = new HashSet<string>(StringComparer.Ordinal) { self };
        var all = new List<string>();
        var next = new Queue<string>(GetDirectDependencies(self));
        while (next.TryDequeue(out var dependency))
        {
            if (seen.Add(dependency))
            {
                all.Add(dependency);
                foreach (var further in GetDirectDependencies(dependency))
                {
                    next.Enqueue(further);
                }
            }
        }
        return [.. all];
    }

    private static string[] DependenciesOf(JsonElement package)
    {
        if (package.ValueKind != JsonValueKind.Object
            || !package.TryGetProperty("dependencies", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return [];
        }
        return [.. list.EnumerateArray().Where(d => d.ValueKind == JsonValueKind.String).Select(d => Normalize(d.GetString()!))];
    }

    private static string Normalize(string name) => name.Replace('\\', '/');
}
