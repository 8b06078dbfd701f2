using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Services;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Gift;

/// <summary>
/// The gift dialog: two offers that grant points. A direct offer grants on its button; a video
/// offer (address field = <see cref="VideoSentinel"/>) holds its points until a rewarded video pays
/// them through <see cref="VideoRewarded"/>. The offer text comes from a supplier through <see cref="SetData"/>.
/// </summary>
public sealed class Gift : Behaviour
{
    /// <summary>The address field of a video offer: the name the offer source gives the video service.</summary>
    public const string VideoSentinel = "video";

    public const int VideoPoints = 100;

    public GameObject? gift_dialog;
    public GameObject? awarded_panel;
    public Sprite? icon_video;
    public Sprite? icon_download;
    public Sprite? icon_follow;
    public Sprite? icon_heart;
    public Image? item1_icon;
    public Text? item1_title;
    public Text? item1_description;
    public Text? item1_button;
    public Image? item2_icon;
    public Text? item2_title;
    public Text? item2_description;
    public Text? item2_button;

    public string icon1 = "";
    public string title1 = "";
    public string description1 = "";
    public int coins1;
    public string button1 = "";
    public string url1 = "";
    public string icon2 = "";
    public string title2 = "";
    public string description2 = "";
    public int coins2;
    public string button2 = "";
    public string url2 = VideoSentinel;

    private int coins;

    /// <summary>Points of the video offer chosen last, held until the video pays them.</summary>
    public int HeldCoins => coins;

    public void SetData(string text)
    {
        if (GiftOfferText.Parse(text) is not { } offers)
        {
            Host.Log.Warning($"Gift offer text refused: fewer than {GiftOfferText.FieldCount} fields; the offers stay as they were");
            return;
        }
        var (a, b) = offers;
        (icon1, title1, description1, coins1, button1, url1) = (a.Icon, a.Title, a.Description, a.Coins, a.Button, a.Url);
        (icon2, title2, description2, coins2, button2, url2) = (b.Icon, b.Title, b.Description, b.Coins, b.Button, b.Url);
        Show(item1_icon, item1_title, item1_description, item1_button, icon1, title1, description1, button1);
        Show(item2_icon, item2_title, item2_description, item2_button, icon2, title2, description2, button2);
    }

    private void Show(Image? icon, Text? title, Text? description, Text? button, string key, string titleText, string descriptionText, string buttonText)
    {
        if (icon is not null) icon.Sprite = IconFor(key);
        if (title is not null) title.Content = titleText;
        if (description is not null) description.Content = descriptionText;
        if (button is not null) button.Content = buttonText;
    }

    /// <summary>The picture of an icon key, compared exactly ("Heart" is not "heart").</summary>
    public Sprite? IconFor(string key) => key switch
    {
        "download" => icon_download,
        "follow" => icon_follow,
        "heart" => icon_heart,
        _ => icon_video,
    };

    public void ShowGiftsDialog()
    {
        gift_dialog?.SetActive(true);
        awarded_panel?.SetActive(false);
    }

    public void HideAllDialogs()
    {
        awarded_panel?.SetActive(false);
        gift_dialog?.SetActive(false);
    }

    public void HideAwardedDialog() => awarded_panel?.SetActive(false);

    public void ShowAwardedDialog() => awarded_panel?.SetActive(true);

    public void Item1Click() => ItemClick(coins1, url1);

    public void Item2Click() => ItemClick(coins2, url2);

    private void ItemClick(int offerCoins, string url)
    {
        if (url != VideoSentinel)
        {
            SaveController.SavePoints(offerCoins);
            ShowAwardedDialog();
        }
        else coins = offerCoins;
    }

    /// <summary>An offer button: the offer's own action, then for a video offer the video that pays the held points.</summary>
    public void OfferClick(int item)
    {
        if (item == 1) Item1Click();
        else Item2Click();
        if ((item == 1 ? url1 : url2) == VideoSentinel) PelkoSdk.ShowVideoAd(VideoRewarded);
    }

    public void VideoRewarded()
    {
        SaveController.SavePoints(coins);
        ShowAwardedDialog();
        coins = 0;
    }

    public void PlayVideo() => PelkoSdk.ShowVideoAd(SuccessPlay);

    private void SuccessPlay() => SaveController.SavePoints(VideoPoints);
}
