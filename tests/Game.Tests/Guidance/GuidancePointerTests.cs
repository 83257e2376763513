/*
 * Checks the on-screen pointer that leads the player to the current goal: a marker with a distance
 * when the goal is in view, an arrow at the screen edge when it is not. The constructor builds a
 * small world with a camera, a text table and the pointer. Tests then add points through the Point
 * helper, and move objects or switch them off. A frame must be stepped after such a change,
 * because the pointer catches up only then.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Guidance;

namespace NineMonths.Game.Tests.Guidance;

/// <summary>
/// xUnit creates a new instance for every test case, so no world, point or table folder is shared
/// between cases.
/// </summary>
public sealed class GuidancePointerTests : IDisposable
{
    private readonly World _world = new();
    private readonly GuidancePointer _pointer;
    private readonly string _tables = Directory.CreateTempSubdirectory("nine-months-guidance-").FullName;

    public GuidancePointerTests()
    {
        // The {0} in each language's text takes the rounded number of metres.
        File.WriteAllText(Path.Combine(_tables, "UI_Texts.csv"), "key,ar,en,ru,he\nDISTANCE_METRES,{0} م,{0} m,{0} м,{0} מ׳\n");
        _world.GetSystem<LocalisationSystem>().TableFolder = _tables;
        _world.Scenes.Registry.Register("Street", _ => { });
        _world.Scenes.Open("Street");
        var eye = _world.CreateObject("Camera");
        // The camera keeps its default rotation and looks along positive Z, so points at z = 10
        // are in view and points at z = -10 are behind it.
        eye.Position = new Vector3(0, 1.5f, 0);
        var camera = eye.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60;
        _pointer = GuidancePointer.Build(_world, null);
        _world.StepFrames(1);
    }

    public void Dispose()
    {
        _world.Dispose();
        // Recursive, because the folder still holds the table and deleting a folder with content
        // would otherwise throw.
        Directory.Delete(_tables, recursive: true);
    }

    /// <summary>
    /// With a margin of 80 on 1920 by 1080, a point at x = 2500 is held at 1840. Height is turned
    /// over: -300 goes in and 1000 comes out. A negative depth means behind the camera and mirrors
    /// the side, so x = 1400 lands on the left at 80. The last row, x = 60, is on the screen but
    /// inside the margin and so counts as out of view.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 5f, true, 960f, 540f, 0f)]
    [InlineData(2500f, 540f, 5f, false, 1840f, 540f, -90f)]
    [InlineData(960f, -300f, 5f, false, 960f, 1000f, 0f)]
    [InlineData(960f, 540f, -5f, false, 960f, 80f, -180f)]
    [InlineData(1400f, 540f, -5f, false, 80f, 540f, 90f)]
    [InlineData(60f, 540f, 5f, false, 80f, 540f, 90f)]
    public void The_pointer_sits_on_a_point_in_view_and_on_the_edge_toward_one_out_of_it(
        float x, float y, float depth, bool onPoint, float atX, float atY, float turn)
    {
        var placed = GuidancePointer.Place(new Vector3(x, y, depth), new Vector2(1920, 1080), 1f, 80f);

        Assert.Equal(onPoint, placed.OnPoint);
        Assert.Equal(atX, placed.At.X, 0.5f);
        Assert.Equal(atY, placed.At.Y, 0.5f);
        Assert.Equal(turn, placed.Turn, 0.5f);
    }

    [Fact]
    public void The_last_point_shown_leads_until_it_is_hidden_and_none_shows_nothing()
    {
        Assert.False(_pointer.Marker!.IsActive);
        Assert.False(_pointer.EdgeArrow!.IsActive);

        var ahead = Point("Kitchen window", new Vector3(0, 0, 10));
        _world.StepFrames(1);
        Assert.True(_pointer.Marker.IsActive);
        Assert.False(_pointer.EdgeArrow.IsActive);

        // The newer point takes over at once although the older is still active. Switching its
        // owner off hands the lead back to the older one.
        var behind = Point("Car", new Vector3(2, 0, -10));
        _world.StepFrames(1);
        Assert.Same(behind, _world.GetSystem<GuidancePoints>().Current);
        Assert.False(_pointer.Marker.IsActive);
        Assert.True(_pointer.EdgeArrow.IsActive);

        behind.Owner.IsActive = false;
        _world.StepFrames(1);
        Assert.Same(ahead, _world.GetSystem<GuidancePoints>().Current);
        Assert.True(_pointer.Marker.IsActive);

        ahead.Owner.IsActive = false;
        _world.StepFrames(1);
        Assert.False(_pointer.Marker.IsActive);
        Assert.False(_pointer.EdgeArrow.IsActive);
    }

    [Theory]
    [InlineData("en", "12 m", "7 m")]
    [InlineData("ru", "12 м", "7 м")]
    [InlineData("ar", "12 م", "7 م")]
    [InlineData("he", "12 מ׳", "7 מ׳")]
    public void The_marker_tells_the_distance_from_the_player_in_her_language(string code, string far, string near)
    {
        var localisation = _world.GetSystem<LocalisationSystem>();
        // Steps past the start-up frames of the localisation first, so that the language is chosen
        // on a system that has finished starting.
        _world.StepFrames(LocalisationSystem.StartFrames + 1);
        localisation.SelectLanguage(Languages.Find(code)!);
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        // From z = 3 to 15 is 12 m, whereas the camera at z = 0 would give 15, so the figure can
        // only come from the player. Later 15 - 8.2 = 6.8 is rounded to 7, not cut to 6.
        player.Position = new Vector3(0, 0, 3);
        Point("Goal", new Vector3(0, 0, 15));
        _world.StepFrames(1);
        Assert.Equal(far, _pointer.Distance!.Text);

        player.Position = new Vector3(0, 0, 8.2f);
        _world.StepFrames(1);
        Assert.Equal(near, _pointer.Distance.Text);

        // Only the language changes here, not the distance. The text must be rewritten even though
        // the number is still 7.
        localisation.SelectLanguage(Languages.Find(code == "en" ? "ru" : "en")!);
        _world.StepFrames(1);
        Assert.Equal(code == "en" ? "7 м" : "7 m", _pointer.Distance.Text);
    }

    /// <summary>
    /// The hidden rows are 1, 1.3 and 1.2 m from the point; the shown ones are 3 m and about 2.24 m
    /// away. The limit thus lies between 1.3 and 2.24 m, measured with sideways offset included.
    /// </summary>
    [Theory]
    [InlineData(0f, 14f, false)]
    [InlineData(0f, 13.7f, false)]
    [InlineData(1.2f, 15f, false)]
    [InlineData(0f, 12f, true)]
    [InlineData(2f, 14f, true)]
    public void The_pointer_hides_once_she_stands_on_the_point(float x, float z, bool shown)
    {
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        player.Position = new Vector3(x, 0, z);
        Point("Bathroom sink", new Vector3(0, 0, 15));
        _world.StepFrames(1);

        Assert.Equal(shown, _pointer.Marker!.IsActive || _pointer.EdgeArrow!.IsActive);
    }

    [Fact]
    public void The_pointer_goes_with_the_play_interface_and_comes_back_with_it()
    {
        var hud = _world.CreateObject("Hud");
        _pointer.ShownWith = hud;
        // Placed behind the camera so that the arrow is the part in use; the marker must stay
        // hidden too while the interface is off.
        Point("Front door", new Vector3(2, 0, -10));
        _world.StepFrames(1);
        Assert.True(_pointer.EdgeArrow!.IsActive);

        hud.IsActive = false;
        _world.StepFrames(1);
        Assert.False(_pointer.EdgeArrow.IsActive);
        Assert.False(_pointer.Marker!.IsActive);

        hud.IsActive = true;
        _world.StepFrames(1);
        Assert.True(_pointer.EdgeArrow.IsActive);
    }

    private GuidancePoint Point(string name, Vector3 at)
    {
        var point = _world.CreateObject(name);
        point.Position = at;
        return point.Add<GuidancePoint>();
    }
}
