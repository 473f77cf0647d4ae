namespace Korrin.Core;

/// <summary>Which storage folder holds the asset packages.</summary>
public enum AssetBundleRoot
{
    /// <summary>The read-only folder of files installed with the game (the content folder).</summary>
    StreamingAssets = 0,

    /// <summary>The player's writable data folder.</summary>
    Persistent = 1,
}
