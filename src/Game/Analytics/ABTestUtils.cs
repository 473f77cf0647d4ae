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

    protected override void SingletonStarted()
    {
        if (AnalyticsPlatform.Current?.preferences is not { } preferences)
        {
            return;
        }
        if (preferences.HasKey(variantName))
        {
            variant = (Variant)preferences.GetInt(variantName);
            return;
        }
        variant = Random.Shared.Next(2) == 0 ? Variant.A : Variant.B;
        preferences.SetInt(variantName, (int)variant);
        preferences.Save();
    }
}
