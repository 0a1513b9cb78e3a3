/*
 * Pins down how a virtual button press spreads over frames: down and held for one frame, up in the
 * one after. Clicker presses from inside a frame, the second test presses between frames, and
 * Reader counts what a component sees in its Update. In both tests the host also reports the key
 * as up, which must neither swallow the press nor repeat it.
 */
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class InputTests
{
    // an on-screen button: its click arrives in the middle of a frame
    sealed class Clicker : Component
    {
        public bool clickNow;
        protected internal override void Update()
        {
            if (!clickNow) return;
            // Cleared before the press, so one click makes one press however many frames follow.
            clickNow = false;
            VirtualInput.Press("skill");
        }
    }

    sealed class Reader : Component
    {
        public int downs, ups, heldFrames;
        protected internal override void Update()
        {
            if (VirtualInput.GetButtonDown("skill")) downs++;
            if (VirtualInput.GetButtonUp("skill")) ups++;
            if (VirtualInput.GetButton("skill")) heldFrames++;
        }
    }

    [Fact]
    public void A_press_made_during_a_frame_goes_down_once_even_while_the_host_feeds_its_key_as_up()
    {
        Clicker clicker = null!;
        Reader reader = null!;
        using var game = new TestGame(s =>
        {
            clicker = new SceneObject("Button", s).AddComponent<Clicker>();
            reader = new SceneObject("Panel", s).AddComponent<Reader>();
        });
        game.Step();
        clicker.clickNow = true;
        // Four frames leave idle ones after the down and the up, where a repeated press would
        // raise the counts.
        for (int i = 0; i < 4; i++)
        {
            VirtualInput.SetButton("skill", false);   // the host's key table: K is up
            game.Step();
        }
        Assert.Equal((1, 1, 1), (reader.downs, reader.ups, reader.heldFrames));
    }

    [Fact]
    public void A_press_between_frames_is_down_in_the_next_frame_and_up_in_the_one_after()
    {
        Reader reader = null!;
        using var game = new TestGame(s => reader = new SceneObject("Panel", s).AddComponent<Reader>());
        game.Step();
        VirtualInput.Press("skill");
        VirtualInput.SetButton("skill", false);
        game.Step();
        Assert.Equal((1, 0, 1), (reader.downs, reader.ups, reader.heldFrames));
        game.Step();
        Assert.Equal((1, 1, 1), (reader.downs, reader.ups, reader.heldFrames));
    }
}
