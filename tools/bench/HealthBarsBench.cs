/*
 * Times how long the engine takes over a frame in which every health bar changes. The bars are
 * built once under a single canvas between the runtime's start and stop; each run then moves and
 * refills them all, steps the runtime and paints. The result is the median of 200 runs after 1000
 * for warming up.
 */
using System.Numerics;
using Tarnvale.Engine;
using Tarnvale.Engine.Scene;
using Tarnvale.Engine.Ui;
using Tarnvale.Engine.Ui.Widgets;

namespace Tarnvale.Tools.Bench;

/// <summary>Milliseconds to move, lay out and batch a frame of 500 health bars, every tenth with an outlined number.</summary>
static class HealthBarsBench
{
    public static double measure()
    {
        Display.resize(1920, 1080);
        Runtime.start(TimeProvider.System);
        Slider[] bars = [.. Enumerable.Range(0, 500).Select(createBar)];
        SceneObject.root.add(SceneObject.ui().add(bars).addComponent<Canvas>());
        // A fixed seed gives every measurement the same sequence of positions and values.
        var random = new Random(1);
        var median = Timing.medianOf(() => Timing.milliseconds(() => runFrame(bars, random)), runs: 200, warmUps: 1000);
        Runtime.stop();
        return median;
    }

    static Slider createBar(int index)
    {
        var fill = SceneObject.ui().addComponent(new Image { color = Color.GREEN }).rectTransform;
        var bar = SceneObject.ui().add(fill);
        bar.rectTransform.sizeDelta = new Vector2(100, 10);
        fill.sizeDelta = new Vector2(0, 10);
        bar.addComponent(new Image { color = Color.BLACK });
        // Indices 0, 10, 20 and so on: 50 of the 500 bars carry a text.
        if (index % 10 == 0)
            bar.add(SceneObject.ui().addComponent(new Text { text = $"-{index}", outlineWidth = 2 }));
        return bar.addComponent(Slider.bar(fill));
    }

    static void runFrame(Slider[] bars, Random random)
    {
        foreach (var bar in bars)
        {
            bar.rectTransform.anchoredPosition = new Vector2(random.Next(-900, 900), random.Next(-500, 500));
            bar.value = random.NextSingle();
        }
        Runtime.step();
        Canvas.paint();
    }
}
