using System.Globalization;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>Shows the value of its object's slider in a label.</summary>
public class SliderLabel : Component
{
    public Text label = null!;

    protected override void start()
    {
        var slider = getComponent<Slider>()!;
        show(slider.value);
        slider.onValueChanged += show;
    }

    void show(float value) => label.text = value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Shows a fraction as a percentage in its object's label.</summary>
public class SliderValuePass : Component
{
    public void UpdateProgress(float value) =>
        getComponent<Text>()!.text = MathF.Round(value * 100).ToString(CultureInfo.InvariantCulture) + "%";
}

/// <summary>Runs its object's slider from 0 to 1, once.</summary>
public class SliderRunTo1 : Component
{
    /// <summary>Running.</summary>
    public bool b = true;

    /// <summary>Runs a second.</summary>
    public float speed = 0.5f;

    float time;

    protected override void update()
    {
        if (!b)
            return;
        time += Time.deltaTime * speed;
        getComponent<Slider>()!.value = time;
        if (time > 1)
            (b, time) = (false, 0);
    }
}

/// <summary>Fills its object's image over and over.</summary>
public class CircleSlider : Component
{
    /// <summary>Running.</summary>
    public bool b = true;

    /// <summary>Rounds a second.</summary>
    public float speed = 0.5f;

    /// <summary>Shows the percentage.</summary>
    public Text? progress;

    float time;

    protected override void update()
    {
        if (!b)
            return;
        time += Time.deltaTime * speed;
        var image = getComponent<Image>()!;
        image.fillAmount = time;
        progress?.text = $"{(int)(image.fillAmount * 100)}%";
        if (time > 1)
            time = 0;
    }
}
