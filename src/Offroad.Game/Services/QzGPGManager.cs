using Offroad.Engine;
using Offroad.Game.Core;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// The game-services sign-in panel: keeps the sign-in and sign-out buttons in line with the
/// services' signed-in state, and stores that state as the player's wish, which decides whether
/// the next start-up signs in. It never asks to sign in or out itself.
/// </summary>
public sealed class QzGPGManager : Behaviour
{
    public GameObject? googleSignOutButton;
    public GameObject? googleSignInButton;

    private IGameServicesSdk? _services;

    protected override void OnEnable()
    {
        _services = Host.Services.Get<IGameServicesSdk>();
        if (_services is null)
        {
            Host.Log.Warning("No game services: the sign-in panel keeps the stored wish as it is");
            return;
        }
        _services.SignInSucceeded += authenticationSucceededEvent;
        _services.SignInFailed += authenticationFailedEvent;
    }

    protected override void Start() => updateUI();

    protected override void OnDisable()
    {
        if (_services is null) return;
        _services.SignInSucceeded -= authenticationSucceededEvent;
        _services.SignInFailed -= authenticationFailedEvent;
    }

    /// <summary>Follows the services' current state.</summary>
    public void updateUI()
    {
        // With nothing to ask, overwriting the stored wish would lose it.
        if (_services is null) ShowButtons(false);
        else setUIGoogleSignedIn(_services.IsSignedIn);
    }

    public void updateUI(bool isSignedIn) => setUIGoogleSignedIn(isSignedIn);

    private void setUIGoogleSignedIn(bool isSignedIn)
    {
        ShowButtons(isSignedIn);
        SaveManager.SaveWillAuthGoogle(isSignedIn);
    }

    private void ShowButtons(bool isSignedIn)
    {
        googleSignInButton?.SetActive(!isSignedIn);
        googleSignOutButton?.SetActive(isSignedIn);
    }

    private void authenticationSucceededEvent(string param) => setUIGoogleSignedIn(true);

    private void authenticationFailedEvent(string error) => setUIGoogleSignedIn(false);
}
