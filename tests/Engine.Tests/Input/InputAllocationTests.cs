/*
 * Runs simulated input frames and asserts that InputState.Update and the queries made after it
 * allocate no memory once warmed up.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputAllocationTests
{
    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        var source = new ManualInput { GamepadLeftStick = new Vector2(0.5f, -0.5f) };
        source.SetTouches(new Touch(1, new Vector2(1, 1)), new Touch(2, new Vector2(2, 2)));
        var input = new InputState();
        var sink = 0f;
        // Toggling the key every frame and holding the pointer on every third produces both press
        // and release edges, so those paths are measured too.
        void Frame(int f)
        {
            source.SetKey(Key.Space, f % 2 == 0);
            source.PointerHeld = f % 3 == 0;
            input.Update(source);
            sink += input.GetAxis("Horizontal") + input.GetAxisRaw("Vertical");
            sink += input.GetButtonDown("Jump") || input.GetButtonUp("Jump") || input.BackPressed ? 1f : 0f;
            sink += input.PointerDown || input.PointerUp ? 1f : 0f;
            sink += input.Touches.Length + input.PointerPosition.X;
        }

        // Warm-up frames, so that one-time allocations happen before the counter is read.
        for (var f = 0; f < 100; f++)
            Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 1000; f++)
            Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Uses the accumulated results, and shows that the queries returned real input and not
        // just zeros.
        Assert.NotEqual(0f, sink);
    }
}
