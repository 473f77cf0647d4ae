using DoubleTake.Engine.UI;
using Korrin.Core;

/// <summary>The picture of the bonus level just won, as it joins the album, with the day's date.</summary>
public class NewPicturePanel : DialogPanel
{
    public const string OPEN_SOUND = "new_picture";

    public Label? m_date;
    public RawImage? m_picture;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/OkBtn", OnClickClose);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        var data = DataCenter.Instance;
        if (m_picture is not null)
        {
            m_picture.Texture = data.curLevelPicture;
            m_picture.Enabled = m_picture.Texture is not null;
        }
        if (m_date is not null && CoreMain.Instance.platform is { } platform)
        {
            // The text the album stores for the picture.
            m_date.Text = DataCenter.ShortDate(platform.clock.GetLocalNow().DateTime);
        }
        GameController.Instance.PlaySound(OPEN_SOUND);
    }
}
