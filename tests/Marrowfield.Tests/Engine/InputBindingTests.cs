/*
 * Checks that an input binding survives the trip to text and back, that foreign text is refused,
 * and that a binding reads back the state it wrote. Known feeds the round-trip theory, while the
 * refusal theory carries its own inline texts. The last test writes to the incoming input of a
 * TestWorld and steps the host, since the checks read input only after a frame has run.
 */
using Marrowfield.Engine.InputSystem;

namespace Marrowfield.Tests.Engine;

public class InputBindingTests
{
    public static TheoryData<InputBinding, string, string> Known => new()
    {
        { InputBinding.Of(Key.W), "Key:W", "W" },
        { InputBinding.Of(Key.Alpha3), "Key:Alpha3", "3" },
        { InputBinding.Of(Key.LeftShift), "Key:LeftShift", "Left Shift" },
        { InputBinding.Of(MouseButton.Middle), "Mouse:Middle", "Mouse Middle" },
        { InputBinding.Of(MouseButton.Back), "Mouse:Back", "Mouse Back" },
        { InputBinding.Of(Key.Keypad5), "Key:Keypad5", "Keypad 5" },
        { InputBinding.Wheel(InputBinding.WheelDown), "Wheel:Down", "Wheel Down" },
        { InputBinding.Of(GamepadButton.West), "Pad:West", "Pad West" },
        { InputBinding.Trigger(GamepadAxis.RightTrigger), "Trigger:RightTrigger", "Right Trigger" },
        { InputBinding.None, "None", "—" },
    };

    [Theory]
    [MemberData(nameof(Known))]
    public void A_binding_writes_its_text_reads_it_back_and_names_itself(InputBinding binding, string text, string name)
    {
        Assert.Equal(text, binding.Text);
        Assert.Equal(name, binding.Name);
        Assert.True(InputBinding.TryParse(text, out var back));
        Assert.Equal(binding, back);
    }

    /// <summary>
    /// The format is exact: "key:W" fails on case alone, and "Key:1" and "Key:A, B" fail although
    /// .NET's enum parsing accepts numbers and comma lists. A refused text must also leave None in
    /// the out value.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Key:")]
    [InlineData("key:W")]
    [InlineData("Key:1")]
    [InlineData("Key:A, B")]
    [InlineData("Key:None")]
    [InlineData("Key:Count")]
    [InlineData("Mouse:7")]
    [InlineData("Wheel:Left")]
    [InlineData("Trigger:LeftX")]
    [InlineData("Pad:South\0")]
    [InlineData("W")]
    [InlineData("Key:WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW")]
    public void Damaged_or_foreign_text_reads_as_no_binding(string? text)
    {
        Assert.False(InputBinding.TryParse(text, out var binding));
        Assert.True(binding.IsNone);
    }

    [Fact]
    public void A_binding_reads_the_state_it_writes_and_the_first_new_press_is_found_per_device()
    {
        using var w = new TestWorld();
        var f = InputBinding.Of(Key.F);
        var trigger = InputBinding.Trigger(GamepadAxis.LeftTrigger);
        f.Write(w.Runtime.Input.Incoming, true);
        trigger.Write(w.Runtime.Input.Incoming, true);
        w.Host.Step();
        var input = w.Runtime.Input;
        Assert.True(f.Pressed(input) && f.Held(input) && trigger.Pressed(input));
        Assert.Equal(f, InputBinding.FirstPressed(input, pad: false));
        Assert.Equal(trigger, InputBinding.FirstPressed(input, pad: true));
        // Nothing is written before this second step, so the key stays held but is no longer a new
        // press, and FirstPressed falls back to None.
        w.Host.Step();
        Assert.True(f.Held(input) && !f.Pressed(input));
        Assert.True(InputBinding.FirstPressed(input, pad: false).IsNone);
    }
}
