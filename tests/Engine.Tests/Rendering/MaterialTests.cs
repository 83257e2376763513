/*
 * Checks how a Material stores named properties and how a MeshRenderer shares or copies its
 * material. The main and emission textures are shortcuts to named properties, so a value set one
 * way can be read the other way. Reading MeshRenderer.Material gives the renderer its own copy,
 * while SharedMaterial can be one instance used by several renderers; the last test follows a
 * change to such a copy into the frame description.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_properties_hold_their_values_and_count_as_changes()
    {
        var material = new Material(Shader.Mirror());
        var reflection = new RenderTexture(512, 512, 16);
        var before = material.Version;

        material.SetFloat("_Alpha", 0.5f);
        material.SetTexture("_ReflectionTex", reflection);
        material.SetMatrix("_ProjMatrix", Matrix4x4.CreateScale(0.5f));
        material.SetColor("_ShoreColor", Color.FromHex("#112233"));
        material.Shader.MaximumLevelOfDetail = 250;

        Assert.Equal(0.5f, material.GetFloat("_Alpha"));
        Assert.Same(reflection, material.GetTexture("_ReflectionTex"));
        Assert.Equal(Matrix4x4.CreateScale(0.5f), material.GetMatrix("_ProjMatrix"));
        Assert.Equal(Color.FromBytes(0x11, 0x22, 0x33), material.GetColor("_ShoreColor"));
        Assert.True(material.HasProperty("_Alpha"));
        Assert.False(material.HasProperty("_Missing"));
        // Four setters ran on the material, so the version rises by 4. The level of detail is set
        // on the shader and does not count.
        Assert.Equal(before + 4, material.Version);
        Assert.Equal(250, material.Shader.MaximumLevelOfDetail);
    }

    [Fact]
    public void Main_and_emission_textures_are_the_named_properties()
    {
        var outfit = Texture.Solid(Color.White);
        var material = new Material { MainTexture = outfit, EmissionTexture = outfit, MainTextureOffset = new Vector2(-0.25f, 0) };

        Assert.Same(outfit, material.GetTexture("_MainTex"));
        Assert.Same(outfit, material.GetTexture("_EmissionMap"));
        Assert.Equal(new Vector2(-0.25f, 0), material.GetTextureOffset("_MainTex"));
        Assert.Equal(Vector2.One, material.MainTextureScale);
        Assert.Equal(Color.White, material.Color);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        using var world = TestWorlds.WithScene();
        var shared = new Material(name: "Belt");
        var first = world.CreateObject("First").Add<MeshRenderer>();
        var second = world.CreateObject("Second").Add<MeshRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // Reading Material is what makes the copy; the offset is then written to the copy. From
        // here on SharedMaterial of this renderer returns the copy too.
        first.Material.MainTextureOffset = new Vector2(0.5f, 0);

        Assert.NotSame(shared, first.Material);
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Same(shared, second.SharedMaterial);
        // The copy keeps the same shader instance, so a change made on the shader through one
        // material reaches the other.
        Assert.Same(shared.Shader, first.Material.Shader);
    }

    [Fact]
    public void A_property_change_shows_in_the_next_frame_description()
    {
        using var world = TestWorlds.WithScene();
        world.CreateObject("Camera").Add<Camera>().Owner.LocalPosition = new Vector3(0, 0, -5);
        var renderer = world.CreateObject("Water").Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Plane();
        // A turn of -90 degrees about x takes +y to -z, towards the camera at z = -5, so the flat
        // mesh is not seen edge-on.
        renderer.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        renderer.SharedMaterial = new Material(Shader.Mirror());
        var system = world.GetSystem<RenderSystem>();

        // Written to the renderer's own copy, so the frame item has to carry that copy and not the
        // material assigned above.
        renderer.Material.SetFloat("_Alpha", 0.7f);

        var item = system.DescribeFrame().Passes.Single().Items.Single();
        Assert.Equal(0.7f, item.Material.GetFloat("_Alpha"));
    }
}
