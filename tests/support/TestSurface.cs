namespace Tarnvale.Tests.Support;

/// <summary>Keeps the fingers that are held on it, as the battlefield does.</summary>
public sealed class TestSurface : Component, IGestureSurface
{
    readonly SortedDictionary<int, int> fingers = [];

    /// <summary>Each finger as "id:x".</summary>
    public string describe() => string.Join(' ', fingers.Select(finger => $"{finger.Key}:{finger.Value}"));

    /// <summary>Runs frames and describes the fingers in each.</summary>
    public List<string> sampleFrames(TestEngine engine, int frames)
    {
        var samples = new List<string>();
        while (samples.Count < frames)
        {
            engine.step();
            samples.Add(describe());
        }
        return samples;
    }

    public void onPointerDown(PointerEvent e) => fingers.Add(e.pointerId, (int)e.position.X);

    public void onPointerMove(PointerEvent e) => fingers[e.pointerId] = (int)e.position.X;

    public void onPointerUp(PointerEvent e) => fingers.Remove(e.pointerId);
}
