using DoubleTake.Engine.Storage;
using DoubleTake.Game.Analytics;

/// <summary>Puts an install into one test variant, drawn at its first start and kept for good under "variant_name".</summary>
public sealed class ABTestUtils : FlaggedSingleton<ABTestUtils>
{
    public enum Variant
    {
        A = 0,
        B = 1,
        C = 2,
    }

    public const string variantName = "variant_name";

    public Variant variant { get; private set; }

    /// <summary>The install's variant: the one kept, else A or B drawn with equal chances and kept from now on.</summary>
    public static Variant Assign(IPreferenceStore preferences)
    {
        if (preferences.HasKey(variantName))
        {
            return (Variant)preferences.GetInt(variantName);
        }
        var drawn = Random.Shared.Next(2) == 0 ? Variant.A : Variant.B;
        preferences.SetInt(variantName, (int)drawn);
        preferences.Save();
        return drawn;
    }

    protected override void SingletonStarted()
    {
        if (AnalyticsPlatform.Current?.preferences is { } preferences)
        {
            variant = Assign(preferences);
        }
    }
}
