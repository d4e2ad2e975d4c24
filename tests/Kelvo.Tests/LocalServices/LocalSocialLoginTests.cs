/*
 * Plays the consent dialog with either answer and checks that it captures the input until a button
 * is pressed, then reports the result once.
 */
using LocalServices;

namespace Kelvo.Tests;

public sealed class LocalSocialLoginTests
{
    [Theory]
    [InlineData("Consent/Continue", true)]
    [InlineData("Consent/Cancel", false)]
    public void TheDialogHoldsTheInputUntilItIsAnswered(string button, bool isLoggedIn)
    {
        using var host = new HeadlessHost(SourceTree.Content);
        host.Start();
        var login = LocalSocialLogin.Install();
        var results = new List<bool>();
        // The login starts from the initialisation callback, which has not run when Initialize
        // returns; the host's next step brings up the dialog.
        login.Initialize(() => login.LogIn(results.Add));
        Assert.False(login.IsInitialized);
        host.Step();
        Assert.True(App.Input.IsCaptured);

        host.PressOn(button);
        Assert.Equal([isLoggedIn], results);
        Assert.Equal((isLoggedIn, false), (login.IsLoggedIn, App.Input.IsCaptured));
    }
}
