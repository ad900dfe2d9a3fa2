/*
 * Checks that StartFailureNotice writes its message to the error writer on each system and also
 * hands it to the message box callback on Windows; the system is passed in, so any machine can
 * test all three.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.Startup;

namespace Jellyfall.Tests.Desktop;

public sealed class StartFailureNoticeTests
{
    [Theory]
    [InlineData("Windows", true)]
    [InlineData("Linux", false)]
    [InlineData("MacOS", false)]
    public void The_message_reaches_standard_error_and_on_windows_a_message_box(string system, bool boxed)
    {
        var error = new StringWriter();
        var boxes = new List<string>();

        new StartFailureNotice(error, Enum.Parse<HostSystem>(system), boxes.Add).Tell("Jellyfall needs a font.");

        Assert.Equal("Jellyfall needs a font.", error.ToString().Trim());
        Assert.Equal(boxed ? ["Jellyfall needs a font."] : [], boxes);
    }
}
