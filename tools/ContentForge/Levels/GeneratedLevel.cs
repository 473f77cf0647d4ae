using ContentForge.Fairness;

namespace ContentForge.Levels;

/// <summary>A made level: its description, its two encoded pictures, its fairness, how many seeds it took and its record.</summary>
internal sealed record GeneratedLevel(LevelDescription Description, byte[] Base1, byte[] Base2, FairnessReport Report, int Attempts, LevelRecord Record);
