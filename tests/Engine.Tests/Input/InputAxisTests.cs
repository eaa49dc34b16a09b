/*
 * Specifies how InputState turns held keys and the left gamepad stick into the Horizontal and
 * Vertical axes. Each test sets up a ManualInput, passes it to Update and then reads the axes,
 * since a change to the source counts only from the next Update. GetAxis and GetAxisRaw are
 * expected to agree wherever both are read, so no smoothing is involved.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputAxisTests
{
    /// <summary>
    /// Keys count by direction and not by number. Right with D is still 1, and Right with D against
    /// A gives 0, where a plain sum would give 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f, Key.Right)]
    [InlineData(1f, 0f, Key.D)]
    [InlineData(-1f, 0f, Key.Left)]
    [InlineData(-1f, 0f, Key.A)]
    [InlineData(1f, 0f, Key.Right, Key.D)]
    [InlineData(0f, 0f, Key.Right, Key.Left)]
    [InlineData(0f, 0f, Key.D, Key.Left)]
    [InlineData(0f, 0f, Key.Right, Key.D, Key.A)]
    [InlineData(0f, 1f, Key.Up)]
    [InlineData(0f, 1f, Key.W)]
    [InlineData(0f, -1f, Key.Down)]
    [InlineData(0f, -1f, Key.S)]
    [InlineData(0f, 0f, Key.W, Key.S)]
    [InlineData(1f, 1f, Key.Right, Key.Up)]
    [InlineData(-1f, -1f, Key.A, Key.S)]
    [InlineData(0f, 0f, Key.Space, Key.Enter, Key.Escape)]
    public void Keys_combine_into_axes(float horizontal, float vertical, params Key[] held)
    {
        var source = new ManualInput();
        foreach (var key in held)
            source.SetKey(key, true);
        var input = new InputState();

        input.Update(source);

        Assert.Equal(horizontal, input.GetAxis("Horizontal"));
        Assert.Equal(vertical, input.GetAxis("Vertical"));
        Assert.Equal(horizontal, input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, input.GetAxisRaw("Vertical"));
    }

    /// <summary>
    /// Stick values below 0.2 in size read as 0, while 0.2 itself passes unchanged, so the range is
    /// not rescaled. Values above 1 are clamped and NaN becomes 0. Against keys the larger size
    /// wins, so -0.7 loses to Right, and a tie goes to the keys: a stick at 1 with Left held gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, Key.None, 0.5f)]
    [InlineData(-0.5f, Key.None, -0.5f)]
    [InlineData(0.19f, Key.None, 0f)]
    [InlineData(-0.19f, Key.None, 0f)]
    [InlineData(0.2f, Key.None, 0.2f)]
    [InlineData(1.7f, Key.None, 1f)]
    [InlineData(float.NaN, Key.None, 0f)]
    [InlineData(-0.7f, Key.Right, 1f)]
    [InlineData(1f, Key.Left, -1f)]
    [InlineData(0.1f, Key.Left, -1f)]
    public void Stick_wins_only_when_pushed_further_than_the_keys(float stickX, Key held, float expected)
    {
        var source = new ManualInput { GamepadLeftStick = new Vector2(stickX, 0f) };
        // Key.None marks the rows that test the stick alone.
        if (held != Key.None)
            source.SetKey(held, true);
        var input = new InputState();

        input.Update(source);

        Assert.Equal(expected, input.GetAxis("Horizontal"));
        Assert.Equal(expected, input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Stick_pushed_up_is_positive_vertical()
    {
        var source = new ManualInput { GamepadLeftStick = new Vector2(0f, 0.8f) };
        var input = new InputState();

        input.Update(source);

        Assert.Equal(0.8f, input.GetAxis("Vertical"));
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Axis_follows_the_keys_of_the_latest_frame()
    {
        var source = new ManualInput();
        var input = new InputState();
        source.SetKey(Key.Left, true);
        input.Update(source);
        // Left is released and Right pressed between two updates; had Left lingered from the first
        // frame, the two would cancel to 0.
        source.SetKey(Key.Left, false);
        source.SetKey(Key.Right, true);

        input.Update(source);

        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Names are matched exactly, including case, and an empty name is refused like any other
    /// unknown one.
    /// </summary>
    [Theory]
    [InlineData("horizontal")]
    [InlineData("Mouse X")]
    [InlineData("")]
    public void Unknown_axis_names_throw_naming_the_name(string name)
    {
        var input = new InputState();
        input.Update(new ManualInput());

        var error = Assert.Throws<ArgumentException>(() => input.GetAxis(name));
        Assert.Contains($"\"{name}\"", error.Message);
        Assert.Throws<ArgumentException>(() => input.GetAxisRaw(name));
    }
}
