/*
 * Shapes a tween's progress: a Tween passes its elapsed fraction through one of these curves and
 * interpolates with the result. The named power curves only fix the exponent for the three general
 * functions at the end, while the sine curves compute their own values. Input is not clamped here.
 */
namespace Tarnvale.Client.Gui.Tweening;

/// <summary>Easing curves; each maps 0 to 0 and 1 to 1.</summary>
public static class EaseFunctions
{
    public const float halfPi = MathF.PI / 2;

    public static float quadraticEaseIn(float p) => easeInPower(p, 2);
    public static float quadraticEaseOut(float p) => easeOutPower(p, 2);
    public static float quadraticEaseInOut(float p) => easeInOutPower(p, 2);

    public static float cubicEaseIn(float p) => easeInPower(p, 3);
    public static float cubicEaseOut(float p) => easeOutPower(p, 3);
    public static float cubicEaseInOut(float p) => easeInOutPower(p, 3);

    public static float quarticEaseIn(float p) => easeInPower(p, 4);
    public static float quarticEaseOut(float p) => easeOutPower(p, 4);
    public static float quarticEaseInOut(float p) => easeInOutPower(p, 4);

    public static float quinticEaseIn(float p) => easeInPower(p, 5);
    public static float quinticEaseOut(float p) => easeOutPower(p, 5);
    public static float quinticEaseInOutFunc(float p) => easeInOutPower(p, 5);

    /// <summary>
    /// The quarter wave from -halfPi to 0 runs from -1 to 0, and adding 1 lifts it to 0 to 1.
    /// </summary>
    public static float sineEaseInFunc(float p) => MathF.Sin(p * halfPi - halfPi) + 1;
    public static float sineEaseOutFunc(float p) => MathF.Sin(p * halfPi);
    public static float sineEaseInOutFunc(float p) => (MathF.Sin(p * MathF.PI - halfPi) + 1) * 0.5f;

    public static float easeInPower(float p, int n) => MathF.Pow(p, n);
    /// <summary>
    /// Ease-in turned about the centre: with n = 2, p = 0.5 gives 1 - 0.25 = 0.75.
    /// </summary>
    public static float easeOutPower(float p, int n) => 1 - MathF.Pow(1 - p, n);
    /// <summary>
    /// Two half-size curves meet at 0.5: with n = 2, p = 0.25 gives 0.125 and p = 0.75 gives 0.875.
    /// </summary>
    public static float easeInOutPower(float p, int n) =>
        p < 0.5f ? easeInPower(2 * p, n) / 2 : 1 - easeInPower(2 - 2 * p, n) / 2;
}
