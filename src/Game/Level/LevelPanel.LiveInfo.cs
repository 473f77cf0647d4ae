/*
 * Switches a life icon between full and lost by toggling two children, looked up once at
 * construction.
 */
using DoubleTake.Engine.Scene;

public partial class LevelPanel
{
    /// <summary>One of the 8 life icons.</summary>
    public sealed class LiveInfo(SceneObject life)
    {
        public readonly SceneObject obj = life;
        public readonly SceneObject normal = Child(life, "Normal");
        public readonly SceneObject lose = Child(life, "Lose");

        public void Full()
        {
            obj.SetActive(true);
            normal.SetActive(true);
            lose.SetActive(false);
        }

        /// <summary>
        /// Leaves obj's own active state alone, so only Full can bring back an icon hidden as a
        /// whole.
        /// </summary>
        public void Lost()
        {
            normal.SetActive(false);
            lose.SetActive(true);
        }
    }
}
