/*
 * Builds the sign-in strip at the bottom of the given parent, which MenuServices passes as the
 * settings card, and attaches a QzGPGManager holding its two buttons. Sign-in calls the game
 * services, while the signed-in button calls the manager's updateUI.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>The game-services sign-in panel: a sign-in button, or a signed-in badge when signed in.</summary>
public static class SignInPanelView
{
    public const string ObjectName = "SignInPanel";
    public const string SignInButtonName = "SignInButton";
    public const string SignedInButtonName = "SignedInButton";

    public static QzGPGManager Build(Component parent)
    {
        var art = GameArt.For(parent.Host);
        var panel = UiBuilder.Rect(parent, ObjectName).At(UiAnchor.Bottom, 0, -26, 340, 66);
        // Created before the buttons because a handler captures it, and attached only after both
        // button fields are set.
        var manager = new QzGPGManager();

        // Pressing sign-in asks the services; the panel follows when they answer.
        var signIn = UiBuilder.Button(panel, SignInButtonName, "SIGN IN", () => panel.Host.Services.Get<IGameServicesSdk>()?.SignIn(), UiColors.Sky, 18, 24).Fill();
        UiBuilder.Image(signIn, "SignInIcon", art[ArtIcon.Trophy], Color.White).At(UiAnchor.Left, 16, 0, 36, 36);
        // Fills the same area as the sign-in button, so the two overlap whenever both are active;
        // Build itself hides neither.
        var signedIn = UiBuilder.Button(panel, SignedInButtonName, "SIGNED IN", () => manager.updateUI(), UiColors.Positive, 18, 24).Fill();
        UiBuilder.Image(signedIn, "SignedInIcon", art[ArtIcon.Check], Color.White).At(UiAnchor.Left, 16, 0, 36, 36);

        manager.googleSignInButton = signIn.GameObject;
        manager.googleSignOutButton = signedIn.GameObject;
        return panel.GameObject.AddComponent(manager);
    }
}
