namespace Offroad.Game.Services;

/// <summary>
/// An interstitial client the older ad wrapper could drive. The game ships with none connected (the
/// services facade shows the adverts); tests plug one in to watch the pop-up pacing decide.
/// </summary>
internal interface ILegacyInterstitialClient
{
    bool IsLoaded { get; }
    void Request();
    void Show();
}
