namespace Ad;

/// <summary>A unit that serves native ads.</summary>
public interface INativeUnit
{
    INativeWrapper? PopAsWrapper();
}
