/*
 * Checks the camera's geometry, the batching of draws, the copying of materials and the
 * compression of textures, without drawing to a device. The tests work on the engine's objects
 * directly: batches are counted on a pass that is filled but not carried out, and compressed
 * pixels are decoded again for comparison. Only the camera test starts an engine, since it needs a
 * screen size and a scene.
 */
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Tests.Engine.Graphics;

public class GraphicsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aCamerasRaysAndScreenPointsAgreeAndMapXRunsUpAndRight(bool isOrthographic)
    {
        using var engine = new TestEngine(1280, 720);
        var camera = TestScene.camera(new(10, 0, 20));
        (camera.isOrthographic, camera.orthographicSize) = (isOrthographic, 12);

        // The camera aims at the given point from 45 away, so the point lands in the middle of the
        // 1280 by 720 screen with a depth of 45.
        Assert.True(Vector3.Distance(new(640, 360, 45), camera.worldToScreenPoint(new(10, 0, 20))) < 0.01f);
        var point = new Vector3(15, 0, 20);
        var pixel = camera.worldToScreenPoint(point);
        Assert.True(pixel is { X: > 700, Y: > 400 });
        var ray = camera.screenPointToRay(pixel.AsVector2());
        // Follows the ray to where its height is 0, the ground on which the point lies.
        Assert.True(Vector3.Distance(point, ray.getPoint(-ray.origin.Y / ray.direction.Y)) < 0.01f);

        var edge = camera.screenPointToRay(new(1280, 360)).getPoint(45);
        // The box's centre is 0.4 outside the right edge of the view, but its near side still
        // reaches in; at 2 it is wholly outside.
        Assert.True(camera.canSee(new(edge + camera.transform.right * 0.4f, Vector3.One)));
        Assert.False(camera.canSee(new(edge + camera.transform.right * 2, Vector3.One)));
        Assert.False(camera.canSee(new(camera.transform.position - camera.transform.forward * 5, Vector3.One)));
    }

    [Fact]
    public void onlyTheInstancedColoursMayDifferWithinABatch()
    {
        var plain = new Material(Shader.UNLIT);
        int batchesWith(Action<Material> change)
        {
            var (pass, other) = (new RenderPass(), new Material(plain));
            // Reading the key before the change makes sure that a key worked out earlier is
            // renewed; a stale one would merge draws that differ.
            _ = other.batchKey;
            change(other);
            pass.draw(Mesh.QUAD, plain, Matrix4x4.Identity);
            pass.draw(Mesh.QUAD, other, Matrix4x4.Identity);
            return pass.batches.Length;
        }

        Assert.Equal(1, batchesWith(other => other.color = Color.RED));
        Assert.Equal(1, batchesWith(other => other.setColor("_EmissionColor", Color.RED)));
        Assert.Equal(2, batchesWith(other => other.setColor("_TransformColor", Color.RED)));
        Assert.Equal(2, batchesWith(other => other.enableKeyword("_GRID")));
        Assert.Equal(2, batchesWith(other => other.mainTexture = new Texture2D(1, 1)));
        Assert.Equal(2, batchesWith(other => other.shader = Shader.transparent(Blend.ADDITIVE)));
    }

    [Fact]
    public void askingForARenderersMaterialCopiesItOnce()
    {
        var shared = new Material(Shader.UNLIT);
        var renderer = new MeshRenderer { sharedMaterial = shared };

        renderer.material.color = Color.RED;

        Assert.Equal((Color.WHITE, Color.RED), (shared.color, renderer.sharedMaterial.color));
        Assert.Same(renderer.sharedMaterial, renderer.material);
        renderer.material = shared;
        // Assigning a material ends the claim to the earlier copy, so the next read copies again
        // and the shared one stays untouched.
        Assert.NotSame(shared, renderer.material);
    }

    [Fact]
    public void aCompressedPieceComesBackInItsPlaceAndNearlyUnchanged()
    {
        // Red and green rise along each row, while blue jumps from 0 to 200 after the fourth row.
        // Placed at row 4, that jump falls on row 8.
        Color32[] piece =
            [.. Enumerable.Range(0, 64).Select(i => new Color32((byte)(i % 8 * 12), (byte)(i % 8 * 20), (byte)(i / 32 * 200)))];
        var texture = new CompressedTexture(16, 16);

        texture.setPixels(8, 4, 8, piece);

        var pixels = texture.decode();
        // The pixel just left of the piece's first one must stay black.
        Assert.Equal(new Color32(0, 0, 0), pixels[4 * 16 + 7]);
        Assert.All(Enumerable.Range(0, 64), i => Assert.InRange(
            Vector4.Distance(((Color)piece[i]).toVector(), ((Color)pixels[(4 + i / 8) * 16 + 8 + i % 8]).toVector()), 0, 0.03f));
    }

    [Fact]
    public void aFinishedCompressedTextureGivesItsBlocksToTheDeviceAndOnlyThen()
    {
        var texture = new CompressedTexture(16, 16);
        texture.setPixels(0, 0, 8, new Color32[64]);
        var version = texture.version;
        // Drawn while it is still being filled: the rest of its pictures need the blocks.
        texture.onUploaded();
        texture.setPixels(8, 8, 8, new Color32[64]);
        texture.finish();
        // Both the second setPixels and finish must raise the version, so it grows by at least
        // two.
        Assert.True(texture.version > version + 1);
        // One entry for every 16 of the 256 pixels.
        Assert.Equal(16, texture.blocks.Length);

        texture.onUploaded();
        Assert.Throws<InvalidOperationException>(() => texture.blocks);
    }
}
