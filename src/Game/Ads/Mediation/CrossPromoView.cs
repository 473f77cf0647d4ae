using DoubleTake.Engine.Scene;

namespace Quarnet;

/// <summary>The cross-promotion view: an empty shell here, never ready, so no cross-promotion ever shows.</summary>
public static class CrossPromoView
{
    public static bool isReady { get; private set; }

    public static event EventHandler? OnClick;

    public static void Init()
    {
    }

    public static void Load()
    {
    }

    public static bool IsReady() => isReady;

    public static void ShowCrossPromo(RectTransform container)
    {
    }

    public static void Hide() => isReady = false;

    /// <summary>A click on the view's promotion; the shell shows none, so nothing calls it here.</summary>
    public static void Click() => OnClick?.Invoke(null, EventArgs.Empty);

    /// <summary>Forgets the listeners. For tests.</summary>
    internal static void Reset()
    {
        OnClick = null;
        isReady = false;
    }
}
