namespace Ad;

/// <summary>A native ad that the engine delivers for the game to lay out.</summary>
public interface INativeWrapper
{
    void Dispose();

    /// <summary>True when the ad wants the game's own template to lay it out.</summary>
    bool UseCustomUI();
}
