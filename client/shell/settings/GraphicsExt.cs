/*
 * Passes shadow switches, map sizes, cascade splits and softness straight through to
 * ShadowSettings, keeping no state of its own and checking no value, so a caller must bring it
 * into range first.
 */
namespace Tarnvale.Client.Shell.Settings;

/// <summary>The renderer's shadow settings. Resolutions are the shadow map's side in texels.</summary>
public static class GraphicsExt
{
    public static bool MainLightCastShadows
    {
        get => ShadowSettings.isEnabled;
        set => ShadowSettings.isEnabled = value;
    }

    public static bool AdditionalLightCastShadows
    {
        get => ShadowSettings.areAdditionalLightsEnabled;
        set => ShadowSettings.areAdditionalLightsEnabled = value;
    }

    /// <summary>
    /// LocalSettings.apply sets 2048 here for a shadows setting of 2 and 1024 for any other, 0
    /// included, where MainLightCastShadows turns false.
    /// </summary>
    public static int MainLightShadowResolution
    {
        get => ShadowSettings.resolution;
        set => ShadowSettings.resolution = value;
    }

    public static int AdditionalLightShadowResolution
    {
        get => ShadowSettings.additionalLightResolution;
        set => ShadowSettings.additionalLightResolution = value;
    }

    public static float Cascade2Split
    {
        get => ShadowSettings.cascade2Split;
        set => ShadowSettings.cascade2Split = value;
    }

    public static Vector3 Cascade4Split
    {
        get => ShadowSettings.cascade4Split;
        set => ShadowSettings.cascade4Split = value;
    }

    public static bool SoftShadowsEnabled
    {
        get => ShadowSettings.isSoft;
        set => ShadowSettings.isSoft = value;
    }
}
