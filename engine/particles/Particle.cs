namespace Tarnvale.Engine.Particles;

/// <summary>A particle as it was born. Its whole flight follows from that, so it costs nothing until it is drawn.</summary>
readonly record struct Particle(
    Vector3 origin, Vector3 velocity, float birth, float lifetime, float size, float scale, float angle, float spin)
{
    public Vector3 positionAt(float age, ParticleEffect effect)
    {
        var travel = effect.drag > 0 ? (1 - MathF.Exp(-effect.drag * age)) / effect.drag : age;
        return origin + velocity * travel - Vector3.UnitY * (effect.gravity * scale * age * age / 2);
    }

    public Vector3 velocityAt(float age, ParticleEffect effect) =>
        velocity * MathF.Exp(-effect.drag * age) - Vector3.UnitY * (effect.gravity * scale * age);
}
