using System.Numerics;
using DoubleTake.Engine.Scene;

namespace Korrin.Util;

/// <summary>
/// Reusable copies of a UI template under one parent, for list items and effects. A copy goes back to the pool by
/// being deactivated; <see cref="Get"/> hands out the first inactive one, in creation order, before it makes more.
/// </summary>
public class ObjectPool(SceneObject template, SceneObject parent)
{
    private readonly SceneObject m_template = template;
    private readonly SceneObject m_parent = parent;
    private readonly List<SceneObject> m_pool = [];

    /// <summary>An active copy: a reused one keeps what its last user left in it; a new one sits at the parent's origin.</summary>
    public SceneObject Get()
    {
        // A copy destroyed with its parent or by hand can no longer serve.
        m_pool.RemoveAll(copy => copy.IsDestroyed);
        foreach (var copy in m_pool)
        {
            if (!copy.ActiveSelf)
            {
                copy.SetActive(true);
                return copy;
            }
        }

        var made = m_template.Copy(m_parent);
        made.Rect.LocalPosition = Vector3.Zero;
        m_pool.Add(made);
        made.SetActive(true);
        return made;
    }

    /// <summary>Destroys every copy and empties the pool.</summary>
    public void Clear()
    {
        foreach (var copy in m_pool)
        {
            copy.Destroy();
        }
        m_pool.Clear();
    }
}
