using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// What lies over what on the level screen, read from the frame's draw list: a dialog and its veil cover every
/// part of the level, the hint button and the idle hand included.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class LevelCoverTests : IDisposable
{
    private static readonly Vector2 Screen = new(1080, 1920);

    private readonly BoardFixture _board = new(level: 5);

    public void Dispose() => _board.Dispose();

    public static TheoryData<string> Dialogs => ["PausePanel", "ConfirmPanel", "FailedTimePanel", "FailedPanel", "GetGoldPanel"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_and_its_veil_lie_over_every_part_of_the_level(string dialog)
    {
        var level = _board.EnterLevel();
        level.m_hintHand.SetActive(true);
        Open(dialog, level.percent);
        _board.Wait(1);

        var drawn = Drawn(_board);
        var veil = drawn.FindIndex(e => PathOf(e) == $"UI/{dialog}/Mask");
        Assert.True(veil >= 0, dialog + " drew no veil");
        Assert.True(drawn[veil].Bounds.Contains(Vector2.Zero) && drawn[veil].Bounds.Contains(Screen), "the veil leaves part of the screen bare");
        var levelParts = drawn.Select((e, i) => (Path: PathOf(e), Index: i)).Where(p => p.Path.StartsWith("UI/LevelPanel/", StringComparison.Ordinal)).ToList();
        Assert.Contains(levelParts, p => p.Path.EndsWith("/HintBtn", StringComparison.Ordinal));
        Assert.Contains(levelParts, p => p.Path.EndsWith("/HintHand", StringComparison.Ordinal));
        Assert.All(levelParts, p => Assert.True(p.Index < veil, p.Path + " is drawn over the " + dialog));
    }

    private void Open(string dialog, int percent)
    {
        var game = _board.Game.Controller;
        switch (dialog)
        {
            case "PausePanel": game.OpenPausePanel(percent); break;
            case "ConfirmPanel": game.OpenConfirmPanel(percent); break;
            case "FailedTimePanel": game.OpenFailedTimePanel(percent); break;
            case "FailedPanel": game.OpenFailedPanel(percent); break;
            default: game.OpenGoldPanel(); break;
        }
    }

    /// <summary>Everything the next frame draws on a 1080 × 1920 screen, back to front.</summary>
    internal static List<DrawnElement> Drawn(BoardFixture board)
    {
        var list = new DrawList();
        new UiDrawListBuilder().Build(UiWorld.Of(board.Game.Host.World), Screen, list);
        return [.. list.Elements];
    }

    /// <summary>The child path of what drew <paramref name="element"/>, from its root ("UI/PausePanel/Mask").</summary>
    internal static string PathOf(DrawnElement element)
    {
        var node = ((Component)element.Source).Owner;
        var path = node.Name;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.Name + "/" + path;
        }
        return path;
    }
}
