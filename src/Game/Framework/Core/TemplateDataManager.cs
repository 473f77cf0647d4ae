using DoubleTake.Engine.Diagnostics;

namespace Korrin.Core;

/// <summary>
/// Turns JSON texts into configuration tables and answers lookups on them. Typed tables are addressed by their row
/// type, untyped ones by name. It reads no files: callers pass the text.
/// </summary>
public class TemplateDataManager : MonoSingleton<TemplateDataManager>
{
    private readonly Dictionary<Type, object> m_ModelTemplate = [];
    private readonly Dictionary<string, TemplateDataInfo> m_Template = [];

    public int modelTemplateCount => m_ModelTemplate.Count;

    public IEnumerable<TemplateDataInfo> templates => m_Template.Values;

    /// <summary>Parses and registers the table of <typeparamref name="T"/>, replacing any earlier one.</summary>
    /// <exception cref="TemplateLoadException">The text is not valid JSON of that shape; the old table stays.</exception>
    public JsonTemplateModel<T> AddModelTemplate<T>(string? data, bool isDic)
        where T : class
    {
        var model = new JsonTemplateModel<T>();
        model.jsonVoid(data, isDic);
        m_ModelTemplate[typeof(T)] = model;
        return model;
    }

    public T? GetModelValue<T>(int index)
        where T : class => Model<T>()?.getData(index);

    public T? GetModelValue<T>(string key)
        where T : class
    {
        var model = Model<T>();
        if (model is null)
        {
            Log.Warning("can't find value in " + typeof(T).Name + ". key:" + key);
            return null;
        }
        return model.getData(key);
    }

    public int GetModelValueCount<T>()
        where T : class => Model<T>()?.count ?? 0;

    /// <summary>Parses and registers an untyped table under <paramref name="templateName"/>, replacing any earlier one.</summary>
    /// <exception cref="TemplateLoadException">The text is not valid JSON of that shape; the old table stays.</exception>
    public TemplateDataInfo AddTemplate(string templateName, string? data)
    {
        var info = new TemplateDataInfo(templateName);
        info.jsonVoid(data);
        m_Template[templateName] = info;
        return info;
    }

    public string? GetValue(string templateName, string id, string key) => Template(templateName)?.getData(id, key);

    public Dictionary<string, string>? GetLine(string templateName, string id) => Template(templateName)?.getLine(id);

    private JsonTemplateModel<T>? Model<T>()
        where T : class => m_ModelTemplate.GetValueOrDefault(typeof(T)) as JsonTemplateModel<T>;

    private TemplateDataInfo? Template(string templateName)
    {
        if (!m_Template.TryGetValue(templateName, out var info))
        {
            Log.Info("can not find template. name: " + templateName);
        }
        return info;
    }
}
