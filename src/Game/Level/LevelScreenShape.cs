/// <summary>The two screens of a level: chosen by the window's shape, switched as the window changes.</summary>
public enum LevelScreenShape
{
    /// <summary>Height at least the width: the boards one above the other.</summary>
    Portrait,

    /// <summary>Wider than tall: the boards side by side.</summary>
    Wide,
}
