/*
 * Draws the living particles and bounds the space they can fill. No particle is stepped from frame
 * to frame: submit derives each one's position, size and colour from its age on the system's clock
 * and adds it to one batch. Particles that follow the object go through its matrix here; the
 * others were spawned in world space, scale included.
 */
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>As far as a particle can get from the object, or from where the oldest one was left.</summary>
    public override Bounds bounds
    {
        get
        {
            var life = effect.lifetime.max;
            // Ignores drag and direction, so it errs wide: speed 3, gravity 1 and life 2 give 6 +
            // 2 = 8.
            var flight = effect.speed.max * life + Math.Abs(effect.gravity) * life * life / 2;
            var size = new Vector3(2 * (effect.radius + flight + 2 * effect.size.max) * transform.localToWorld.X.Length());
            var around = new Bounds(transform.position, size);
            return effect.followsObject || isEmpty ? around : around.union(new(particles[0].origin, size));
        }
    }

    internal override bool isEmpty => particles.Count == 0;

    internal override void submit(RenderPass pass, Camera camera)
    {
        var batch = pass.batchOf(effect.mesh ?? Mesh.QUAD, effect.material);
        var toWorld = effect.followsObject ? transform.localToWorld : Matrix4x4.Identity;
        var scale = toWorld.X.Length();
        // The transposed rotation is its inverse, so its rows are the camera's axes in the world.
        var eye = Matrix4x4.Transpose(pass.view with { Translation = Vector3.Zero });
        var tint = effect.material.color;
        foreach (var particle in particles)
        {
            var age = clock - particle.birth;
            // The dead stay listed until room runs short or all have died. Skipping them also
            // keeps the progress below 1.
            if (age >= particle.lifetime)
                continue;
            var (from, to, share) = stepsAround(effect.sizes, age / particle.lifetime);
            var placement = shapeOf(particle, age, particle.size * scale * float.Lerp(from, to, share), eye, toWorld);
            placement.Translation = Vector3.Transform(particle.positionAt(age, effect), toWorld);
            var (fromColor, toColor, colorShare) = stepsAround(effect.colors, age / particle.lifetime);
            batch.add(
                new(placement, Color.lerp(fromColor, toColor, colorShare) * tint, Color.WHITE, effect.material.textureRect));
        }
    }

    Matrix4x4 shapeOf(in Particle particle, float age, float size, in Matrix4x4 eye, in Matrix4x4 toWorld)
    {
        var angle = particle.angle + particle.spin * age;
        if (effect.mesh != null)
            return Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(particle.angle * 7, angle, angle * 0.6f);
        var (right, up) = effect.facing == ParticleFacing.UP ? (Vector4.UnitX, Vector4.UnitZ) : (eye.X, eye.Y);
        var (sin, cos) = MathF.SinCos(angle);
        var length = size;
        if (effect.facing == ParticleFacing.VELOCITY)
        {
            // Only the flight seen across the view counts. A particle flying straight at the
            // camera keeps its own angle and square shape.
            var velocity = Vector3.TransformNormal(particle.velocityAt(age, effect), toWorld).AsVector4();
            var seen = new Vector2(Vector4.Dot(velocity, right), Vector4.Dot(velocity, up));
            if (seen.Length() is > 1e-4f and var speed)
                (cos, sin, length) = (seen.X / speed, seen.Y / speed, size + speed * effect.stretch);
        }
        return Matrix4x4.Create((right * cos + up * sin) * length, (up * cos - right * sin) * size, eye.Z, Vector4.UnitW);
    }

    static (T from, T to, float share) stepsAround<T>(T[] steps, float progress)
    {
        // Needs at least one step. With three, progress 0.75 gives place 1.5: halfway from step 1
        // to step 2.
        var place = progress * (steps.Length - 1);
        var index = (int)place;
        return (steps[index], steps[Math.Min(index + 1, steps.Length - 1)], place - index);
    }
}
