namespace Tarnvale.Client.Content.Shaders;

/// <summary>What the lit shader reads from a vertex's mask.</summary>
public static class SurfaceMask
{
    /// <param name="owner">How far the vertex colour is multiplied by the owner's colour.</param>
    /// <param name="ownerLight">How far the surface glows in the owner's light colour.</param>
    /// <param name="glow">How far the surface glows in its own colour, whatever light falls on it.</param>
    /// <param name="gloss">0 is rubber, 1 is glass.</param>
    public static Color32 of(float owner = 0, float ownerLight = 0, float glow = 0, float gloss = 0.3f) =>
        new Color(owner, ownerLight, glow, gloss);
}
