using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>Small pieces the reward panels share: wiring a button linked in the scene, and showing one later.</summary>
internal static class PanelButtons
{
    /// <summary>Gives the button on <paramref name="button"/> its click handler; no object or no button does nothing.</summary>
    public static void Wire(SceneObject? button, Action onClick)
    {
        if (button?.GetComponent<Button>() is { } b)
        {
            b.Clicked += onClick;
        }
    }

    /// <summary>
    /// Puts a plain claim where its doubled twin stands when the doubled one is not offered, so that a lone claim is
    /// not left low under an empty gap; <paramref name="home"/> is where the plain one stands beside its twin.
    /// </summary>
    public static void PlaceClaim(SceneObject? plain, SceneObject? doubled, bool doubledOffered, System.Numerics.Vector2 home)
    {
        if (plain is not null && doubled is not null)
        {
            plain.Rect.AnchoredPosition = doubledOffered ? home : doubled.Rect.AnchoredPosition;
        }
    }

    /// <summary>A routine that shows <paramref name="target"/> after <paramref name="seconds"/> of game time.</summary>
    public static IEnumerator<Wait> ShowLater(SceneObject? target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target?.SetActive(true);
    }
}
