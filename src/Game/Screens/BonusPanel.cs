/// <summary>The gifts of a won special level; a placeholder that pays nothing and leads on to the victory.</summary>
public class BonusPanel : LeadOnPanel
{
    protected override void LeadOn()
    {
        // Undoes the board's advance, so that the victory's advance moves the special series on by exactly one.
        DataCenter.Instance.RemoveLevel();
        var controller = GameController.Instance;
        controller.OpenNewPicturePanel();
        controller.OpenVictoryPanel();
    }
}
