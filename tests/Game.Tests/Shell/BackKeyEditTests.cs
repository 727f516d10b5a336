/*
 * Checks that Escape and Enter press a screen's back and save buttons, and that a key which ends a
 * text edit does nothing more. NameScreen builds a field and two buttons that note their presses
 * in a list, and the theory presses one key with or without the field focused.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Shell;

/// Esc backs out and Enter confirms, unless the key is ending an edit in a text field.
public class BackKeyEditTests
{
    sealed record Screen(HeadlessHost Host, InputField Field, List<string> Pressed);

    static Screen NameScreen()
    {
        InputField field = null!;
        var pressed = new List<string>();
        // The callback runs when the scene starts, so field is null until host.Start(0) and must
        // not be read earlier.
        var host = TestGame.Create().WithoutGameScenes().Scene(0, "Name", () =>
        {
            var canvas = Canvas.Create("Canvas");
            var fieldNode = Kit.Panel("NameField", canvas, Kit.Cream).At(0.5f, 0.5f, 0, 200, 700, 140);
            field = fieldNode.AddComponent<InputField>();
            field.textComponent = Kit.Label("NameText", fieldNode, "", 50);
            var back = Kit.Button("Back", canvas, "Back");
            back.Node.At(0.5f, 0.5f, -250, -200, 400, 150);
            back.onClick.AddListener(() => pressed.Add("back"));
            var save = Kit.Button("Save", canvas, "Save");
            save.Node.At(0.5f, 0.5f, 250, -200, 400, 150);
            save.onClick.AddListener(() => pressed.Add("save"));
            // Made after the field, so it hears the keys after the field did.
            BackKey.For(canvas, back, save);
        }).Build().Host;
        host.Start(0);
        host.Step();
        return new Screen(host, field, pressed);
    }

    [Theory]
    [InlineData(false, Key.Escape, "back")]
    [InlineData(false, Key.Enter, "save")]
    [InlineData(false, Key.Backspace, null)]
    [InlineData(true, Key.Escape, null)]
    [InlineData(true, Key.Enter, null)]
    public void A_key_presses_the_screens_button_unless_it_ends_an_edit(bool editing, Key key, string? expected)
    {
        var screen = NameScreen();
        using var host = screen.Host;
        if (editing) host.Click("NameField");
        // Confirms the starting point: without focus, the editing rows would test the plain case
        // again.
        Assert.Equal(editing, host.Run(() => screen.Field.isFocused));

        host.PressKey(key);

        Assert.Equal(expected == null ? [] : new[] { expected }, screen.Pressed);
        // In the editing rows this shows that the key did end the edit; in the others the field
        // was never focused.
        Assert.False(host.Run(() => screen.Field.isFocused));
    }
}
