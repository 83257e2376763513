/*
 * Checks the store of named animation parameters by itself, with no world or player. A name takes
 * its kind from its first use, and later writes and reads have to suit that kind. Names that were
 * never set read as false or zero instead of throwing.
 */
using NineMonths.Engine.Animation;

namespace NineMonths.Engine.Tests.Animation;

public class MotionParametersTests
{
    [Fact]
    public void Values_keep_their_kind_and_unknown_names_read_as_zero()
    {
        var parameters = new MotionParameters();
        parameters.Set("Sit", true);
        parameters.Set("Speed", 0.6f);
        parameters.Set("Count", 3);
        parameters.Fire("WakeUp");

        Assert.True(parameters.Bool("Sit"));
        Assert.Equal(0.6f, parameters.Float("Speed"));
        Assert.Equal(3, parameters.Int("Count"));
        // A whole number may be read as a float, but reading a float as a whole number throws, as
        // the misuse test shows.
        Assert.Equal(3f, parameters.Float("Count"));
        Assert.True(parameters.IsFired("WakeUp"));
        Assert.False(parameters.Bool("Never"));
        Assert.Equal(0f, parameters.Float("NeverFloat"));
    }

    [Fact]
    public void A_whole_number_given_to_a_float_parameter_stays_a_float()
    {
        var parameters = new MotionParameters();
        parameters.Set("Speed", 0.5f);
        // The first Set made Speed a float, so the 2 is stored as 2.0 and the kind does not
        // change.
        parameters.Set("Speed", 2);

        Assert.Equal(ParameterKind.Float, parameters.KindOf("Speed"));
        Assert.Equal(2f, parameters.Float("Speed"));
    }

    [Theory]
    [InlineData("bool-as-float")]
    [InlineData("trigger-as-bool")]
    [InlineData("float-as-int")]
    [InlineData("read-bool-as-trigger")]
    public void Using_a_parameter_as_another_kind_throws(string misuse)
    {
        var parameters = new MotionParameters();
        parameters.Set("Sit", true);
        parameters.Fire("Open");
        parameters.Set("Speed", 1f);

        // The strings only label the cases; read-bool-as-trigger is the one that reaches the
        // default arm.
        Action act = misuse switch
        {
            "bool-as-float" => () => parameters.Set("Sit", 1f),
            "trigger-as-bool" => () => parameters.Set("Open", true),
            "float-as-int" => () => parameters.Int("Speed"),
            _ => () => parameters.IsFired("Sit"),
        };

        var error = Assert.Throws<InvalidOperationException>(act);
        // Matching the wording tells the kind check apart from another InvalidOperationException.
        Assert.Contains("use it as", error.Message);
    }

    [Fact]
    public void A_cleared_trigger_is_no_longer_fired()
    {
        var parameters = new MotionParameters();
        parameters.Fire("Open");
        parameters.ClearFired("Open");

        Assert.False(parameters.IsFired("Open"));
    }
}
