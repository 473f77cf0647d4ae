public partial class LevelPanel
{
    /// <summary>The series a level belongs to; only main and special levels are ever entered.</summary>
    public enum LevelType
    {
        MAIN = 0,
        SPECIAL = 1,
        DAILY = 2,
    }
}
