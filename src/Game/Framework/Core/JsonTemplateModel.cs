using DoubleTake.Engine.Diagnostics;

namespace Korrin.Core;

/// <summary>One typed table: rows of <typeparamref name="T"/>, either keyed by text or listed by index.</summary>
public class JsonTemplateModel<T>
    where T : class
{
    private Dictionary<string, T> m_hashMap = [];
    private JsonList<T> m_list = new();
    private bool m_isDic;

    public Dictionary<string, T> datas => m_hashMap;

    public int count => m_isDic ? m_hashMap.Count : m_list.data.Count;

    /// <summary>Parses <paramref name="str"/> as a keyed table (<paramref name="isDic"/>) or a listed one.</summary>
    /// <exception cref="TemplateLoadException">The text is not valid JSON of that shape.</exception>
    public void jsonVoid(string? str, bool isDic)
    {
        m_isDic = isDic;
        if (string.IsNullOrEmpty(str))
        {
            Log.Error("null string.");
            return;
        }
        if (isDic)
        {
            m_hashMap = TemplateJson.Parse<Dictionary<string, T>>(str, typeof(T).Name);
        }
        else
        {
            var list = TemplateJson.Parse<JsonList<T>>(str, typeof(T).Name);
            list.data ??= [];
            m_list = list;
        }
    }

    public T? getData(int index) => index >= 0 && index < m_list.data.Count ? m_list.data[index] : null;

    public T? getData(string key) => m_hashMap.GetValueOrDefault(key);
}
