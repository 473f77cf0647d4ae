using ContentForge.Fairness;

namespace ContentForge.Levels;

/// <summary>A made level: its description, its two encoded pictures, its fairness and how many seeds it took.</summary>
internal sealed record GeneratedLevel(LevelDescription Description, byte[] Base1, byte[] Base2, FairnessReport Report, int Attempts);
