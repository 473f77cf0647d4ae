using System.Globalization;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;

/// <summary>
/// The journey list: an album of the completed stages, each with its picture and the day it was completed, and a
/// detail page of one. The entries are made once at start-up, hidden, and their pictures load one after another
/// from then on; opening the list reveals the entries of the stages completed so far.
/// </summary>
public class JourneyPanel : PanelBase
{
    public const string LIST = "Root/List";
    public const string CLOSE_BUTTON = "Root/CloseBtn";

    public SceneObject? m_content;
    public SceneObject? m_template;
    public SceneObject? m_infoPage;
    public Image? m_infoPic;
    public Label? m_infoName;
    public Label? m_infoDate;

    /// <summary>The count of stages reached, "3 of 24 places", filled when the list opens.</summary>
    public Label? m_count;

    /// <summary>The button that dismisses the detail page.</summary>
    public Button? m_infoClose;

    private readonly Dictionary<string, SceneObject> m_entries = [];

    /// <summary>True once every entry's picture load has finished.</summary>
    public bool picturesLoaded { get; private set; }

    public override Button? escapeButton => m_infoPage is { ActiveSelf: true } ? m_infoClose : base.escapeButton;

    public override void Initialize()
    {
        base.Initialize();
        WireButton(CLOSE_BUTTON, OnClickClose);
        if (m_infoClose is not null)
        {
            m_infoClose.Clicked += HideInfo;
        }
        if (m_content is not null && m_template is not null)
        {
            foreach (var journey in Journeys())
            {
                MakeEntry(journey);
            }
        }
        CoreMain.Instance.StartRoutine(LoadPictures());
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        if (Owner.Find(LIST)?.GetComponent<ScrollView>() is { } list)
        {
            list.VerticalNormalizedPosition = 1f;
        }
        var data = DataCenter.Instance;
        var journeys = Journeys();
        var reached = Math.Min(data.GetCurJourneyIndex(), journeys.Count);
        for (var i = 0; i < reached; i++)
        {
            if (!m_entries.TryGetValue(journeys[i].id, out var entry))
            {
                continue;
            }
            entry.SetActive(true);
            if (Find<Label>(entry, "Date") is { Text.Length: 0 } date)
            {
                date.Text = data.GetJourneyDate(journeys[i].id);
            }
        }
        if (m_count is not null)
        {
            m_count.Text = data.GetLanguageText("journey_count")
                .Replace("{0}", reached.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{1}", journeys.Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        m_infoPage?.SetActive(false);
    }

    /// <summary>Opens the detail page of the entry named <paramref name="id"/>, with the entry's name, date and picture.</summary>
    public void OnClickJourney(string id)
    {
        if (m_infoPage is null || !m_entries.TryGetValue(id, out var entry))
        {
            return;
        }
        m_infoPage.SetActive(true);
        if (m_infoName is not null)
        {
            m_infoName.Text = Find<Label>(entry, "Name")?.Text ?? "";
        }
        if (m_infoDate is not null)
        {
            m_infoDate.Text = Find<Label>(entry, "Date")?.Text ?? "";
        }
        if (m_infoPic is not null)
        {
            m_infoPic.Sprite = Find<Image>(entry, "Pic")?.Sprite;
            m_infoPic.Enabled = m_infoPic.Sprite is not null;
        }
    }

    /// <summary>The entries' pictures, one load at a time in table order; an entry can be tapped once its load is over.</summary>
    public IEnumerator<Wait> LoadPictures()
    {
        yield return Wait.NextFrame;
        foreach (var journey in Journeys())
        {
            if (!m_entries.TryGetValue(journey.id, out var entry))
            {
                continue;
            }
            yield return Wait.Run(DataCenter.Instance.LoadJourneyPicture(journey.id, texture =>
            {
                if (Find<Image>(entry, "Pic") is { } pic)
                {
                    pic.Sprite = texture is null ? null : Sprite.FromTexture(journey.id, texture);
                    pic.Enabled = texture is not null;
                }
                if (entry.GetComponent<Button>() is { } button)
                {
                    button.Interactable = true;
                }
            }));
        }
        picturesLoaded = true;
    }

    private void MakeEntry(TemplateData.JourneyData journey)
    {
        var entry = m_template!.Copy(m_content!);
        entry.Name = journey.id;
        entry.SetActive(false);
        if (Find<Label>(entry, "Name") is { } name)
        {
            name.Text = journey.journey;
        }
        if (Find<Label>(entry, "Date") is { } date)
        {
            date.Text = DataCenter.Instance.GetJourneyDate(journey.id);
        }
        if (entry.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
            var id = journey.id;
            button.Clicked += () => OnClickJourney(id);
        }
        m_entries[journey.id] = entry;
    }

    private void OnClickClose()
    {
        PlayTap();
        Show(false);
    }

    private void HideInfo()
    {
        PlayTap();
        m_infoPage?.SetActive(false);
    }

    private static List<TemplateData.JourneyData> Journeys()
    {
        var tables = TemplateDataManager.Instance;
        return [.. Enumerable.Range(0, tables.GetModelValueCount<TemplateData.JourneyData>())
            .Select(tables.GetModelValue<TemplateData.JourneyData>).OfType<TemplateData.JourneyData>()];
    }

    private static T? Find<T>(SceneObject entry, string path)
        where T : Component => entry.Find(path)?.GetComponent<T>();
}
