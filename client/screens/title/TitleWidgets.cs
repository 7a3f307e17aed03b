using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Screens.Title;

/// <summary>A figure inside a ring that fills clockwise.</summary>
public sealed class CircleProgressView : Component
{
    public Image progressImage = null!;
    public Text valueText = null!;

    public string text
    {
        get => valueText.text;
        set => valueText.text = value;
    }

    /// <summary>0 to 1.</summary>
    public float progress
    {
        get => progressImage.fillAmount;
        set => progressImage.fillAmount = value;
    }

    public void show(string value, float fill) => (text, progress) = (value, fill);
}

/// <summary>The large badge of one league family.</summary>
public sealed class League3DView : Component
{
    public Text indexText = null!;

    public int index
    {
        set => indexText.text = $"{value}";
    }
}

/// <summary>The number of a build.</summary>
public sealed class BuildVersion
{
    public int version;
}

/// <summary>Replays its flight now and then, somewhere across the sky.</summary>
public sealed class Meteor : Component
{
    public const string FLIGHT = "flight";

    public AnimationPlayer anim = null!;

    // Seconds to the next flight.
    float duration;

    protected override void awake() => duration = MathUtil.random(1, 10);

    protected override void update()
    {
        duration -= Time.deltaTime;
        if (duration >= 0)
            return;
        rectTransform.anchoredPosition = new(MathUtil.random(-900, 900), 0);
        duration = MathUtil.random(5, 10);
        anim.stop();
        anim.play(FLIGHT);
    }
}

/// <summary>Sways and bobs its object. Speeds are radians a second; the swing is in degrees and units.</summary>
public sealed class MoveRank : Component
{
    public Vector3 rotateStart;
    public Vector3 rotateSpeed = Vector3.One;
    public Vector3 rotateMult = new(0, 100, 0);
    public Vector3 moveSpeed = Vector3.One;
    public Vector3 moveMult = new(0, 10, 0);

    protected override void update()
    {
        transform.localEulerAngles = rotateStart + rotateMult * Vector3.Sin(rotateSpeed * Time.time);
        transform.localPosition = moveMult * Vector3.Sin(moveSpeed * Time.time);
    }
}
