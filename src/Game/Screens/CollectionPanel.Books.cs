using System.Globalization;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.UI;
using Korrin.Core;
using TemplateData;

public partial class CollectionPanel
{
    // Each book's cover picture, by book: the level it shows and the loaded thumbnail.
    private readonly Dictionary<int, (string Gid, ContentRequest? Request)> m_covers = [];

    /// <summary>
    /// Writes each book's title and count and puts a picture on its cover: its first collected picture, or, while
    /// it has none, its first picture darkened under a lock. A book with every picture collected gets its badge.
    /// </summary>
    private void RefreshBooks()
    {
        if (m_bookListContent is null)
        {
            return;
        }
        var data = DataCenter.Instance;
        var tables = TemplateDataManager.Instance;
        var children = m_bookListContent.Children;
        for (var k = 0; k < children.Count - 1; k++)
        {
            var cover = children[k];
            var number = k + 1;
            if (tables.GetModelValue<CollectionData>(number.ToString(CultureInfo.InvariantCulture)) is not { } book)
            {
                cover.SetActive(false);
                continue;
            }
            var levels = book.levels.Select(tables.GetModelValue<SpecialLevelData>).OfType<SpecialLevelData>().ToList();
            var collected = levels.Where(l => data.GetPictureDate(l.index).Length > 0).ToList();
            if (cover.Find("Name") is { } name)
            {
                (name.GetComponent<LanguageText>() ?? name.AddComponent<LanguageText>()).key = book.name;
                name.GetComponent<Label>()?.Text = data.GetLanguageText(book.name);
            }
            SetLabel(cover, "Counter/Count", Number(collected.Count) + "/" + Number(levels.Count));
            cover.Find("Lock")?.SetActive(collected.Count == 0);
            cover.Find("Done")?.SetActive(levels.Count > 0 && collected.Count == levels.Count);
            var shown = collected.FirstOrDefault() ?? levels.FirstOrDefault();
            if (cover.Find("Pic")?.GetComponent<RawImage>() is { } pic && shown is not null)
            {
                pic.Color = collected.Count > 0 ? Color.White : LOCKED_TINT;
                if (!m_covers.TryGetValue(number, out var loaded) || loaded.Gid != shown.gid)
                {
                    loaded.Request?.Release();
                    m_covers[number] = (shown.gid, null);
                    StartRoutine(LoadCover(number, shown.gid, pic));
                }
            }
        }
    }

    private IEnumerator<Wait> LoadCover(int book, string gid, RawImage pic)
    {
        var request = CoreMain.Instance.platform?.addressables.LoadTexture(THUMBNAIL_ADDRESS + gid + ".jpg");
        while (request is { IsDone: false })
        {
            yield return Wait.NextFrame;
        }
        if (!m_covers.TryGetValue(book, out var wanted) || wanted.Gid != gid)
        {
            // The book has moved on to another picture meanwhile.
            request?.Release();
            yield break;
        }
        m_covers[book] = (gid, request);
        pic.Texture = request is { Succeeded: true } ? request.Result : null;
        pic.Enabled = pic.Texture is not null;
    }
}
