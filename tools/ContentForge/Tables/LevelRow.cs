namespace ContentForge.Tables;

/// <summary>What the tool needs of a main or special level row: its package name, number, design, local copy and whether it is a hard level.</summary>
internal sealed record LevelRow(string Gid, int Index, int DiffLimit, bool LocalAsset, bool HardLevel = false);
