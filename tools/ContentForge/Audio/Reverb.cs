namespace ContentForge.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two allpasses, per channel, the right channel's delays a
/// little longer so the tail spreads wide. It replaces dry echoes, which smear attacks into repeats.
/// </summary>
internal static class Reverb
{
    private static readonly int[] Combs = [1116, 1277, 1422, 1557];
    private static readonly int[] Allpasses = [556, 341];
    private const int Spread = 23;

    /// <summary>
    /// Adds the room to <paramref name="b"/> at <paramref name="wet"/>; a one-shot grows by the tail, a looping buffer
    /// runs through the room twice so that its tail wraps into its start.
    /// </summary>
    public static void Apply(SampleBuffer b, float wet, float size = 0.78f, float damping = 0.35f)
    {
        var tailSeconds = -3 * Combs[^1] / (SampleBuffer.Rate * Math.Log10(size));
        var passes = b.Looping ? 2 : 1;
        if (!b.Looping)
        {
            b.Grow(b.Length + (int)(tailSeconds * SampleBuffer.Rate));
        }
        var dryLeft = b.Left.ToArray();
        var dryRight = b.Right.ToArray();
        var left = new Room(0, size, damping);
        var right = new Room(Spread, size, damping);
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dryLeft.Length; i++)
            {
                var input = (dryLeft[i] + dryRight[i]) * 0.5f;
                var l = left.Process(input);
                var r = right.Process(input);
                if (pass == passes - 1)
                {
                    b.Left[i] = dryLeft[i] + (l * wet);
                    b.Right[i] = dryRight[i] + (r * wet);
                }
            }
        }
    }

    private sealed class Room
    {
        private readonly float[][] _combs;
        private readonly float[] _combLow;
        private readonly int[] _combAt;
        private readonly float[][] _allpasses;
        private readonly int[] _allpassAt;
        private readonly float _feedback;
        private readonly float _damping;

        public Room(int spread, float feedback, float damping)
        {
            _combs = [.. Combs.Select(d => new float[d + spread])];
            _combLow = new float[Combs.Length];
            _combAt = new int[Combs.Length];
            _allpasses = [.. Allpasses.Select(d => new float[d + spread])];
            _allpassAt = new int[Allpasses.Length];
            _feedback = feedback;
            _damping = damping;
        }

        public float Process(float input)
        {
            var sum = 0f;
            for (var c = 0; c < _combs.Length; c++)
            {
                var line = _combs[c];
                var output = line[_combAt[c]];
                _combLow[c] = (output * (1 - _damping)) + (_combLow[c] * _damping);
                line[_combAt[c]] = input + (_combLow[c] * _feedback);
                _combAt[c] = (_combAt[c] + 1) % line.Length;
                sum += output;
            }
            sum *= 0.25f;
            for (var a = 0; a < _allpasses.Length; a++)
            {
                var line = _allpasses[a];
                var delayed = line[_allpassAt[a]];
                line[_allpassAt[a]] = sum + (delayed * 0.5f);
                sum = delayed - sum;
                _allpassAt[a] = (_allpassAt[a] + 1) % line.Length;
            }
            return sum;
        }
    }
}
