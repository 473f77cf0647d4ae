using DoubleTake.Engine.Content;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using Korrin.Core;
using RealTimeData;
using TemplateData;

public partial class CollectionPanel
{
    /// <summary>Says that the full picture cannot be shown now (its level's package is not here).</summary>
    public SceneObject? m_pictureNote;

    private ITexture? m_fullPicture;
    private ContentRequest? m_fullPictureRequest;
    private int m_fullPictureIndex = -1;
    private RoutineHandle? m_fullPictureLoad;
    private string? m_cipherKey;

    /// <summary>True while a downloaded level's full picture is loading.</summary>
    public bool pictureLoading => m_fullPictureLoad is { IsRunning: true };

    /// <summary>
    /// The collected picture of <paramref name="levelData"/> in full size, with the day it was collected. A picture
    /// of the application's own levels is read from its resources; a downloaded level's from its package. Its
    /// thumbnail stands in while it loads, and stays, with a note, when the package is not here.
    /// </summary>
    public void ShowPicture(SpecialLevelData levelData)
    {
        m_picturePage?.SetActive(true);
        if (m_pictureDate is not null)
        {
            m_pictureDate.Text = DataCenter.Instance.GetPictureDate(levelData.index);
        }
        m_pictureNote?.SetActive(false);
        if (m_fullPictureIndex == levelData.index && (m_fullPicture is not null || pictureLoading))
        {
            if (m_fullPicture is not null)
            {
                PutPicture(m_fullPicture);
            }
            return;
        }
        ReleasePicture();
        m_fullPictureIndex = levelData.index;
        PutPicture(m_completeLoadList.FirstOrDefault(i => i.levelData.index == levelData.index)?.image.Texture);
        if (levelData.localAsset)
        {
            var picture = CoreMain.Instance.platform?.ReadTextureResource(Const.SPECIAL_LEVEL_PATH + "/" + levelData.gid + "/base1");
            FullPictureArrived(picture, null);
        }
        else
        {
            m_fullPictureLoad = GameController.Instance.StartRoutine(LoadFullPicture(levelData));
        }
    }

    private void HidePicture()
    {
        PlayTap();
        m_picturePage?.SetActive(false);
    }

    // A downloaded level's picture: the one its description names as the first board, from its package.
    private IEnumerator<Wait> LoadFullPicture(SpecialLevelData levelData)
    {
        if (CoreMain.Instance.platform is not { } platform)
        {
            yield break;
        }
        var index = levelData.index;
        var folder = "Assets/Addressable/" + LevelPanel.SPECIAL_FOLDER + "/" + levelData.gid + "/";
        var info = platform.addressables.LoadText(folder + "info.json");
        while (!info.IsDone)
        {
            yield return Wait.NextFrame;
        }
        string? name = null;
        try
        {
            m_cipherKey ??= LevelCipherKey.Read(platform.ReadTextResource) ?? "";
            name = info.Result is { } text ? LevelDescription.Read(text, m_cipherKey).base1 : null;
        }
        catch (LevelLoadException)
        {
            name = null;
        }
        finally
        {
            info.Release();
        }
        if (name is null)
        {
            FullPictureArrived(null, null);
            yield break;
        }
        var request = platform.addressables.LoadTexture(folder + name);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }
        if (m_fullPictureIndex != index)
        {
            request.Release();
            yield break;
        }
        FullPictureArrived(request.Succeeded ? request.Result : null, request);
    }

    private void FullPictureArrived(ITexture? picture, ContentRequest? request)
    {
        m_fullPicture = picture;
        m_fullPictureRequest = request;
        if (picture is null)
        {
            request?.Release();
            m_fullPictureRequest = null;
            m_pictureNote?.SetActive(true);
            return;
        }
        PutPicture(picture);
    }

    private void PutPicture(ITexture? picture)
    {
        if (m_picture is not null)
        {
            m_picture.Texture = picture;
            m_picture.Enabled = picture is not null;
        }
    }

    private void ReleasePicture()
    {
        m_fullPictureLoad?.Stop();
        m_fullPictureLoad = null;
        m_fullPictureRequest?.Release();
        (m_fullPicture as IDisposable)?.Dispose();
        m_fullPictureRequest = null;
        m_fullPicture = null;
        m_fullPictureIndex = -1;
        PutPicture(null);
    }
}
