using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

public partial class LevelPanel
{
    /// <summary>One of the 20 difference slots, built once and reused by every level: a point on each board.</summary>
    public sealed class DiffInfo(int index, SceneObject point1, SceneObject point2)
    {
        public readonly int m_index = index;
        public readonly DiffPoint m_point1 = new(point1);
        public readonly DiffPoint m_point2 = new(point2);

        /// <summary>Found in the current level.</summary>
        public bool m_find;

        /// <summary>Readies the slot for a level: both points shown at the difference, markers hidden, not found.</summary>
        public void Normal(Vector2 position, Vector2 size, Sprite? marker)
        {
            m_point1.Place(position, size, marker);
            m_point2.Place(position, size, marker);
            m_find = false;
        }

        /// <summary>Both markers pop in.</summary>
        public void ShowFound()
        {
            m_point1.PlayMarker(FIND_STATE);
            m_point2.PlayMarker(FIND_STATE);
            m_find = true;
        }

        public void Hide()
        {
            m_point1.obj.SetActive(false);
            m_point2.obj.SetActive(false);
        }

        /// <summary>A clickable difference on one board, with its found marker.</summary>
        public sealed class DiffPoint
        {
            public readonly SceneObject obj;

            /// <summary>The found marker, "Frame".</summary>
            public readonly SceneObject frame;

            /// <summary>The marker's picture, "Frame/Image".</summary>
            public readonly Image image;

            /// <summary>The marker's states "Find" and "LevelFinished".</summary>
            public readonly AnimationController? frameAnimator;

            public DiffPoint(SceneObject point)
            {
                obj = point;
                frame = point.Find("Frame") ?? throw new InvalidOperationException($"The difference point \"{point.Path}\" has no \"Frame\".");
                image = frame.Find("Image")?.GetComponent<Image>() ?? throw new InvalidOperationException($"The marker \"{frame.Path}\" has no \"Image\".");
                frameAnimator = frame.GetComponent<AnimationController>();
            }

            public void PlayMarker(string state)
            {
                frame.SetActive(true);
                frameAnimator?.Play(state);
            }

            internal void Place(Vector2 position, Vector2 size, Sprite? marker)
            {
                obj.SetActive(true);
                obj.Rect.LocalPosition = new Vector3(position, 0f);
                obj.Rect.SizeDelta = size * DiffLayout.CLICK_AREA_FACTOR;
                frame.SetActive(false);
                image.Sprite = marker;
                // The marker keeps its picture's own size, however large the difference.
                var native = marker?.Size ?? Vector2.Zero;
                frame.Rect.SizeDelta = native;
                image.Rect.SizeDelta = native;
            }
        }
    }
}
