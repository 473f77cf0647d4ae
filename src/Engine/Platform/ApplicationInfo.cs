using System.Reflection;

namespace DoubleTake.Engine.Platform;

/// <summary>Facts about the application itself.</summary>
/// <param name="Identifier">The store identifier, such as "com.example.doubletake".</param>
/// <param name="ProductName">The name players see.</param>
/// <param name="Version">The version, such as "1.2.0".</param>
public sealed record ApplicationInfo(string Identifier, string ProductName, string Version)
{
    /// <summary>
    /// Reads the product name and version from <paramref name="assembly"/>'s attributes (the project's
    /// <c>Product</c> and <c>Version</c>); the identifier comes from the store settings.
    /// </summary>
    public static ApplicationInfo FromAssembly(Assembly assembly, string identifier)
    {
        var product = assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        // The build appends "+<commit>" to the informational version; players see the version alone.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return new ApplicationInfo(
            identifier,
            string.IsNullOrWhiteSpace(product) ? assembly.GetName().Name ?? string.Empty : product,
            plus >= 0 ? version[..plus] : version);
    }
}
