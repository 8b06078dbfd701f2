/*
 * Builds the menu scene in one pass: the 3D garage and its camera first, then a canvas whose
 * screens are wired to one MenuManager. Build creates MenuManager and CarPropertyDisplay as plain
 * objects, lets MenuUi fill their fields while it lays out the controls, and attaches both to the
 * canvas afterwards. Clicks then travel through listeners to MenuManager, GarageManager or
 * LevelManager, and the settings and level screens are opened by name through PanelManager. Cars
 * and levels are tied together by list position, so the order of trucks and of level rows must
 * stay the same from table to button.
 */
using System.Numerics;
using Offroad.Content.Art;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Platform;

namespace Offroad.Content.Frontend;

/// <summary>One row of the level list: the record a level button carries and what its card says.</summary>
public sealed record MenuLevel(string TrackName, LevelRecord Record);

/// <summary>
/// The "menu" scene: the garage with the chosen truck on show, the main menu, the level list, and
/// the menu's notices, all on one "Canvas" with the main menu controller.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// The order of levels is the order of play: a card's number and its unlock hint come from its
    /// position, not from trackNo. An empty list gives a level screen without cards. The steps
    /// below depend on one another, since the showroom supplies the garage root, the trucks and the
    /// camera focus that the later steps use.
    /// </summary>
    public static void Build(GameHost host, IReadOnlyList<MenuLevel> levels)
    {
        // Started without the first scene, the menu reads what it would have: the garage then shows
        // the trucks the player owns and their coins.
        if (StartedAlone.EnsureAudio(host, Scenes.AudioManagerObject.Build))
        {
            // Runs when EnsureAudio returns true, and before the garage and the menu components
            // are created, so stored progress is in place by the time they read it.
            SaveManager.LoadProgress();
            host.Log.Info("Menu started on its own: stored progress read");
        }
        var art = GameArt.For(host);
        GarageRoomLight.Apply(host, 52f, 150f);

        // The length of the trucks array sets how many car buttons the menu gets, and its order
        // has to match TruckTable.Trucks, because BuildMainMenu reads both with the same index.
        var (garageRoot, trucks, focus) = GarageShowroom.Build(host);
        var camera = host.CreateObject(Camera.MainCameraName).WithTag(Camera.MainCameraTag);
        camera.AddComponent(new Camera { FieldOfView = 42f, NearClipPlane = 0.2f, FarClipPlane = 120f });
        // The gesture controller follows the showroom's focus object. It is kept in a variable
        // because MenuManager also needs it.
        var gesture = camera.AddComponent(new GestureCameraController { target = focus });

        var canvas = UiBuilder.Canvas(host, MainMenuNames.Canvas);
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        // Left unattached for now: the Build calls below still have to set its panels, texts and
        // buttons. The lambdas made there capture this same instance, so replacing it later would
        // leave the buttons talking to the old one.
        var menu = new MenuManager { garage3d = garageRoot, gestureCamera = gesture };
        var display = new CarPropertyDisplay();
        var ui = new MenuUi(canvas, art);

        // Created and handed to the menu before the screens are built. OpenByName goes through
        // menu.panelManager, and with that field left null the NEXT and settings buttons would
        // open nothing.
        var panels = host.CreateObject(MainMenuNames.PanelStack, canvas.Transform).AddComponent(new PanelManager());
        menu.panelManager = panels;

        ui.BuildMainMenu(menu, display, trucks);
        ui.BuildLevelSelect(menu, levels);
        ui.BuildSettings(menu);
        ui.BuildNotices(menu);

        // The garage shows whenever the menu opens; the level list hides it while it is open.
        host.CreateObject(MainMenuNames.GarageGate, canvas.Transform).AddComponent(new GarageEnableDisable { garage3D = garageRoot });
        // Attached after the four Build calls, so code that runs on attachment or later finds the
        // fields filled. Moving this above them would expose a menu without its controls.
        canvas.GameObject.AddComponent(menu);
        canvas.GameObject.AddComponent(display);
        Services.MenuServices.Build(host);
        // Started without the first scene, the menu brings the run's one cool-down timer itself.
        if (host.Scenes.FindObjectOfType<VideoTimer>(includeInactive: true) is null) host.CreateObject(nameof(VideoTimer)).AddComponent<VideoTimer>();
    }

    /// <summary>Lit bars of ten for a figure, against the strongest truck's.</summary>
    internal static int StatBars(float value, float strongest) =>
        strongest <= 0f ? 0 : Math.Clamp((int)MathF.Round(10f * value / strongest), 1, 10);

    /// <summary>The level list's rows: the level table with each track's title.</summary>
    public static IReadOnlyList<MenuLevel> LevelRows() =>
        [.. Tracks.LevelTable.Levels.Select(r => new MenuLevel(Tracks.TrackCatalog.Find(r.trackNo)?.Title ?? $"Track {r.trackNo}", r))];

    /// <summary>Builds the menu's screens; kept together so they share one look.</summary>
    private sealed class MenuUi(Canvas canvas, GameArt art)
    {
        // Opaque, so neither the showroom's truck nor another screen shows through a card or dialog.
        private static readonly Color CardColor = Color.FromHex("#FFFFFF");
        private static readonly Color DarkCard = Color.FromHex("#1C232D");
        private static readonly Color BarTrack = Color.FromHex("#2B323C");
        private static readonly Color SoftInk = Color.FromHex("#5D6570");

        /// <summary>
        /// Fills three receivers at once: display gets the bars and the income text, menu gets the
        /// top bar's controls through BuildTopBar, and a new GarageManager gets the car lists, the
        /// NEXT button and the locked panel.
        /// </summary>
        public void BuildMainMenu(MenuManager menu, CarPropertyDisplay display, GameObject[] trucks)
        {
            var main = Panel(MainMenuNames.Panel);
            BuildTopBar(main, menu);

            // The truck's card: name, stat bars, income and price.
            var card = Card(main, "CarCard").At(UiAnchor.Left, 36, 10, 360, 330);
            // Starts empty and is written by the car triggers' listeners below, so the name
            // changes together with the selection.
            var carName = UiBuilder.Text(card, MainMenuNames.CarName, "", 34, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 28, 22, 310, 44);
            UiBuilder.Text(card, "PowerLabel", "POWER", 20, SoftInk, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 28, 84, 200, 26);
            display.power = Bars(card, "PowerBars", 114);
            UiBuilder.Text(card, "SpeedLabel", "SPEED", 20, SoftInk, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 28, 158, 200, 26);
            display.speed = Bars(card, "SpeedBars", 188);
            UiBuilder.Text(card, "IncomeLabel", "COIN INCOME", 20, SoftInk, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 28, 238, 200, 26);
            UiBuilder.Image(card, "IncomeCoin", art[ArtIcon.Coin]).At(UiAnchor.TopLeft, 28, 270, 36, 36);
            display.coinIncome = UiBuilder.Text(card, MainMenuNames.CoinIncomeText, "1X", 30, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 72, 268, 120, 40);

            // Car buttons along the bottom with the arrows either side.
            var garage = new GarageManager();
            // The strip is 760 wide. CarButton places buttons 144 apart from x 26 at 128 wide, so
            // a fifth ends at 26 + 576 + 128 = 730 and still fits, while a sixth would end at 874
            // and overrun the strip.
            var strip = Card(main, MainMenuNames.CarButtons).At(UiAnchor.Bottom, -150, -30, 760, 112);
            var group = UiBuilder.ToggleGroup(strip, "CarToggleGroup");
            // TruckTable.Trucks must hold at least as many entries as trucks, or the lookup below
            // throws.
            for (var car = 0; car < trucks.Length; car++)
            {
                var truck = TruckTable.Trucks[car];
                // A for loop has one car variable shared by its iterations, so a lambda capturing
                // it would later see its final value, trucks.Length. This copy gives each button
                // its own index; truck needs no copy because it is declared inside the loop.
                var index = car;
                var toggle = CarButton(strip, group, car, truck);
                // The lock picture is looked up by the name CarButton gives it. If the two names
                // drift apart, lockImage is silently null instead of failing here.
                var trigger = toggle.GameObject.AddComponent(new ToggleEventTrigger
                {
                    lockImage = toggle.Transform.Find(MainMenuNames.CarLock)?.GameObject,
                });
                // Two listeners react when this car's toggle turns on: one selects the car in the
                // garage, the other shows the model name on the truck card.
                trigger.onTrueValue?.AddListener(() => garage.SelectCar(index));
                trigger.onTrueValue?.AddListener(() => carName.Content = truck.Model);
                // carButtonList, carButtonListToogle and carProperties are parallel: entry n of
                // each belongs to trucks[n]. Add to all three in the same iteration, or
                // SelectCar(index) would pair a button with another truck's figures.
                garage.carButtonList.Add(trigger);
                garage.carButtonListToogle.Add(toggle);
                // Power and speed are stored as bar counts, not raw figures. StatBars scales
                // against the strongest truck: a motor of 60 against a best of 80 gives 10 * 60 /
                // 80 = 7.5, which rounds to 8. Halves go to the even number, so 6.5 gives 6, and
                // the result is held between 1 and 10. Adding a stronger truck to the table
                // therefore lowers the bars of the others.
                garage.carProperties.Add(trucks[car].AddComponent(new CarProperty
                {
                    model = trucks[car],
                    power = StatBars(truck.MotorPower, TruckTable.Trucks.Max(t => t.MotorPower)),
                    maxSpeed = StatBars(truck.MaxSpeed, TruckTable.Trucks.Max(t => t.MaxSpeed)),
                    price = truck.Price,
                    coinIncome = truck.CoinIncome,
                }));
            }
            // The arrows are children of the strip but sit outside it: at -78 and 64 wide, this
            // one ends 14 before the strip's left edge, and the right arrow mirrors it. They move
            // with the strip if it is repositioned.
            UiBuilder.IconButton(strip, MainMenuNames.ArrowLeft, art[ArtIcon.ArrowLeft], () => garage.SelectCarL(), UiColors.Accent, 64, 32).At(UiAnchor.Left, -78, 0, 64, 64);
            UiBuilder.IconButton(strip, MainMenuNames.ArrowRight, art[ArtIcon.ArrowRight], () => garage.SelectCarR(), UiColors.Accent, 64, 32).At(UiAnchor.Right, 78, 0, 64, 64);

            // Owned car: on to the level list. Not owned: the price and the buy button instead.
            var next = UiBuilder.Button(main, MainMenuNames.NextButton, "NEXT", null, UiColors.Positive, 22, 36).At(UiAnchor.BottomRight, -36, -30, 250, 96);
            // The button is created without an action and gets its listener here. OpenLevelSelect
            // raises the level panel's onOpened event, which is where the menu is told about the
            // change.
            next.onClick.AddListener(() => OpenLevelSelect(menu));
            garage.nextButton = next;

            // Shares NEXT's right margin and width. NEXT takes up 30 to 126 above the bottom edge
            // and this panel starts at 140, leaving a gap of 14, so a taller NEXT button needs a
            // larger offset here.
            var locked = Card(main, MainMenuNames.CarLockedPanel, DarkCard).At(UiAnchor.BottomRight, -36, -140, 250, 200);
            UiBuilder.Image(locked, "LockIcon", art[ArtIcon.Lock], Color.White).At(UiAnchor.TopLeft, 22, 20, 44, 44);
            UiBuilder.Text(locked, "LockedLabel", "LOCKED", 24, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 76, 22, 160, 40);
            UiBuilder.Image(locked, "PriceCoin", art[ArtIcon.Coin]).At(UiAnchor.TopLeft, 22, 78, 36, 36);
            // The text starts as a placeholder; the price itself travels in CarProperty.price, and
            // the garage holds this reference to show it.
            garage.priceText = UiBuilder.Text(locked, MainMenuNames.PriceText, "0", 32, UiColors.Gold, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 66, 76, 170, 40);
            UiBuilder.Button(locked, MainMenuNames.BuyButton, "BUY", () => garage.BuyCarPressed(), UiColors.Accent, 18, 32).At(UiAnchor.Bottom, 0, -18, 206, 64);
            // Takes the whole GameObject, so hiding it also hides the lock, the price and the BUY
            // button inside it.
            garage.carLockedPanel = locked.GameObject;

            // Two cross-promotion buttons of the publisher; they lead nowhere on this build.
            UiBuilder.Button(main, MainMenuNames.DownloadLeftGame, "MORE", () => menu.DownloadLeftGamePressed(), Color.FromHex("#3FA9F5"), 14, 20).At(UiAnchor.TopLeft, 36, 122, 110, 44).Hidden();
            UiBuilder.Button(main, MainMenuNames.DownloadRightGame, "MORE", () => menu.DownloadRightGamePressed(), Color.FromHex("#3FA9F5"), 14, 20).At(UiAnchor.TopLeft, 156, 122, 110, 44).Hidden();

            // Attached last, once its lists, button, panel and price text are set, so the
            // component does not start with half of its references.
            main.GameObject.AddComponent(garage);
        }

        private void BuildTopBar(Component parent, MenuManager menu)
        {
            var coins = Card(parent, "CoinsPill", DarkCard, 32).At(UiAnchor.TopLeft, 36, 28, 230, 64);
            UiBuilder.Image(coins, "Coin", art[ArtIcon.Coin]).At(UiAnchor.Left, 12, 0, 44, 44);
            menu.totalCoins = UiBuilder.Text(coins, MainMenuNames.TotalCoins, "0", 32, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 66, 0, 150, 50);

            var title = UiBuilder.Text(parent, "Title", Scenes.BootScene.GameTitle, 40, Color.White, UiTextAlign.MiddleCenter, bold: true).At(UiAnchor.Top, 0, 30, 600, 60);
            // The last pair of hex digits is the opacity: 80 is 128 of 255, about half, so the
            // title stays readable over the bright parts of the 3D garage.
            title.ShadowColor = Color.FromHex("#00000080");

            // Offset from the right edge, so the buttons run from right to left in the order
            // listed: settings at -36, achievements at -114, leaderboard at -192. Settings does
            // two things on a click: it tells the menu first and then opens the panel, whose
            // onClosed event later calls SettingsClosePressed.
            var x = -36f;
            foreach (var (name, icon, action) in new (string, ArtIcon, Action)[]
                     {
                         (MainMenuNames.SettingsButton, ArtIcon.Settings, () => { menu.SettingsPressed(); OpenByName(SettingsNames.Panel, menu); }),
                         (MainMenuNames.AchievementsButton, ArtIcon.StarFilled, menu.AchievementsPressed),
                         (MainMenuNames.LeaderboardButton, ArtIcon.Trophy, menu.ScoresPressed),
                     })
            {
                UiBuilder.IconButton(parent, name, art[icon], action, DarkCard, 64, 20).At(UiAnchor.TopRight, x, 28, 64, 64);
                // 64 for the button plus a gap of 14. After three buttons x is -270, and the video
                // button below starts 10 further left, at -280. A fourth entry in the list pushes
                // the video button along by itself.
                x -= 78f;
            }

            // Rewarded video: hidden until the video service has one to show.
            var video = UiBuilder.IconButton(parent, MainMenuNames.VideoButton, art[ArtIcon.Video], menu.WatchVideoPressed, UiColors.Sky, 76, 22)
                .At(UiAnchor.TopRight, x - 10, 24, 76, 76);
            // The coin and the countdown are children of the video button, so they share its
            // visibility. The menu gets separate references to both and can switch them on their
            // own while the button stays.
            var gold = UiBuilder.Image(video, "VideoTimerGold", art[ArtIcon.Coin]).At(UiAnchor.BottomRight, 10, 10, 30, 30);
            var timer = UiBuilder.Text(video, "VideoTimerText", "00:30", 18, Color.White, bold: true).At(UiAnchor.Bottom, 0, 22, 80, 24);
            menu.videoButton = video;
            menu.videoTimerGold = gold.GameObject;
            menu.videoTimerText = timer;
            menu.videoButtonRotator = video.GameObject.AddComponent(new PanelRotator());
        }

        /// <summary>
        /// Builds one card per level, a single shared stats card and the LevelManager that ties
        /// them together. The panel starts closed and is opened by name from NEXT.
        /// </summary>
        public void BuildLevelSelect(MenuManager menu, IReadOnlyList<MenuLevel> levels)
        {
            var panel = Panel(LevelListNames.Panel, startClosed: true);
            // Panel adds a UiPanel to what it returns, which is why the null check is waived here.
            // The listeners hang on the panel's events and not on the buttons, so the menu hears
            // of an opening or closing whichever control caused it.
            var levelPanel = panel.GetComponent<UiPanel>()!;
            levelPanel.onOpened.AddListener(menu.LevelSelectionPressed);
            levelPanel.onClosed.AddListener(menu.LevelSelectionBackPressed);
            UiBuilder.Panel(panel, "Backdrop", Color.FromHex("#26303C"), 0).Fill();
            UiBuilder.Panel(panel, "Band", Color.FromHex("#F29A1F"), 0).TopBand(8);
            UiBuilder.Text(panel, "Heading", "SELECT LEVEL", 44, Color.White, bold: true).At(UiAnchor.Top, 0, 36, 600, 60);

            const float cardWidth = 260f;
            // The distance from one card's left edge to the next. With cards 260 wide it leaves a
            // gap of 45.
            const float cardSpacing = 305f;
            // Cards start where the list's scroll rule centres the selected one.
            const float firstCard = 123f;
            // The content grows with the list. Ten levels give 123 + 3050 + 160 = 3333, while the
            // last card ends at 123 + 2745 + 260 = 3128, so 205 of free space remains to its right
            // for scrolling it towards the middle.
            var scroll = UiBuilder.ScrollView(panel, LevelListNames.Scroll, new Vector2(firstCard + cardSpacing * levels.Count + 160, 470), horizontal: true, vertical: false)
                .At(UiAnchor.Top, 0, 112, 1280, 470);
            var content = scroll.Content!;
            var levelManager = new LevelManager { levelScrollContent = content };
            var group = UiBuilder.ToggleGroup(content, "LevelToggleGroup");

            for (var i = 0; i < levels.Count; i++)
            {
                // A copy for the lambda below, for the same reason as in the car strip: capturing
                // i would make every card select a row past the end.
                var row = i;
                var level = levels[i];
                var toggle = LevelCard(content, group, i, level).At(UiAnchor.TopLeft, firstCard + cardSpacing * i, 10, cardWidth, 250);
                var record = level.Record;
                // Copies the level's figures onto the button itself, so the code handling a
                // selection can read track, spawn and star times from the chosen card without
                // going back to the table.
                var trigger = toggle.GameObject.AddComponent(new ToggleEventTrigger
                {
                    trackNo = record.trackNo,
                    spawnPoint = record.spawnPoint,
                    spawnLevel = record.spawnLevel,
                    timeTo1Stars = record.timeTo1Stars,
                    timeTo2Stars = record.timeTo2Stars,
                    timeTo3Stars = record.timeTo3Stars,
                });
                // SelectTrack receives the row in the list, not record.trackNo. The two can
                // differ, and the row is what matches the position in levelList.
                trigger.onTrueValue?.AddListener(() => levelManager.SelectTrack(row));
                // Added in loop order so that levelList[row] is the card whose listener passes
                // that same row.
                levelManager.levelList.Add(toggle.GameObject);
            }

            // The stats card hangs under the selected level's card.
            var stats = Card(content, LevelListNames.StatsCard, DarkCard);
            // The anchors and pivot are set by hand because they are relative to whatever parent
            // the card has: its top centre meets the parent's bottom centre with no offset. Under
            // a level card, which spans 10 to 260 in the content, the 190 high stats card reaches
            // 450 and fits the 470 high list.
            stats.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
            stats.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            stats.RectTransform.Pivot = new Vector2(0.5f, 0f);
            stats.RectTransform.SizeDelta = new Vector2(cardWidth, 190);
            stats.RectTransform.AnchoredPosition = Vector2.Zero;
            levelManager.statsMain = stats.GameObject;
            // The rows go from three stars down to one, 40 apart at 18, 58 and 98, with the best
            // time below at 140. Each returned text must land in the field with the same star
            // count, otherwise a time would be shown against the wrong stars.
            levelManager.statsMainStars3Text = StatRow(stats, 3, 18);
            levelManager.statsMainStars2Text = StatRow(stats, 2, 58);
            levelManager.statsMainStars1Text = StatRow(stats, 1, 98);
            UiBuilder.Text(stats, "BestLabel", "BEST", 22, UiColors.Gold, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 18, 140, 100, 34);
            levelManager.statsMainYourBestText = UiBuilder.Text(stats, LevelListNames.YourBestText, "----", 26, Color.White, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.TopRight, -18, 140, 130, 34);

            UiBuilder.IconButton(panel, LevelListNames.BackButton, art[ArtIcon.ArrowLeft], menu.CloseLastOpenedPanel, DarkCard, 80, 22).At(UiAnchor.BottomLeft, 36, -30, 80, 80);
            var play = UiBuilder.Button(panel, LevelListNames.PlayButton, "PLAY", menu.PlayPressed, UiColors.Positive, 22, 40).At(UiAnchor.BottomRight, -36, -30, 280, 96);
            UiBuilder.Image(play, "PlayIcon", art[ArtIcon.Play], Color.White).At(UiAnchor.Left, 26, 0, 40, 40);
            levelManager.nextButton = play;
            // Attached after the cards, the stats card and the PLAY button are registered, so the
            // manager starts with complete lists.
            panel.GameObject.AddComponent(levelManager);
        }

        public void BuildSettings(MenuManager menu)
        {
            // Dialog returns the inner card, not the screen that opens and closes. Controls go on
            // the card, while the UiPanel has to be fetched from a parent.
            var panel = Dialog(SettingsNames.Panel, "SETTINGS", 560, 380);
            UiBuilder.Image(panel, "MusicIcon", art[ArtIcon.MusicNote], UiColors.Ink).At(UiAnchor.TopLeft, 48, 120, 48, 48);
            UiBuilder.Text(panel, "MusicLabel", "Music", 30, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 110, 120, 200, 48);
            var music = UiBuilder.Toggle(panel, SettingsNames.MusicToggle, true).At(UiAnchor.TopRight, -48, 114, 60, 60);
            // MusicToggle takes no argument, so the new value is dropped here and the menu keeps a
            // reference to the toggle instead. The listener is added after the toggle was created
            // as on, so that initial state does not call it.
            music.onValueChanged.AddListener(_ => menu.MusicToggle());
            menu.musicToggle = music;

            UiBuilder.Image(panel, "SoundIcon", art[ArtIcon.Speaker], UiColors.Ink).At(UiAnchor.TopLeft, 48, 204, 48, 48);
            UiBuilder.Text(panel, "SoundLabel", "Sound", 30, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 110, 204, 160, 48);
            // The volume runs from 0 to 1 and starts at 0.85; later changes go straight to
            // SoundSliderChanged.
            menu.soundSlider = UiBuilder.Slider(panel, SettingsNames.SoundSlider, 0f, 1f, 0.85f, onChanged: menu.SoundSliderChanged).At(UiAnchor.TopRight, -48, 208, 240, 40);

            CloseButton(panel, menu.CloseLastOpenedPanel);
            // However the panel closes (its X, the back key), the garage camera comes back.
            panel.GetComponentInParent<UiPanel>()!.onClosed.AddListener(menu.SettingsClosePressed);
        }

        public void BuildNotices(MenuManager menu)
        {
            var exit = Dialog(MenuDialogNames.ExitPanel, "LEAVE THE GAME?", 560, 300);
            UiBuilder.Button(exit, MenuDialogNames.ExitYesButton, "YES", menu.ExitYesPressed, UiColors.Negative, 18, 30).At(UiAnchor.Bottom, -120, -40, 200, 74);
            // NO has two steps: the menu is told of the answer, then the dialog is closed. YES
            // calls the menu alone and leaves the rest to ExitYesPressed.
            UiBuilder.Button(exit, MenuDialogNames.ExitNoButton, "NO", () => { menu.ExitNoPressed(); menu.CloseLastOpenedPanel(); }, UiColors.Positive, 18, 30).At(UiAnchor.Bottom, 120, -40, 200, 74);

            var coins = Dialog(MenuDialogNames.NotEnoughCoinsPanel, "NOT ENOUGH COINS", 560, 340);
            UiBuilder.Image(coins, "CoinIcon", art[ArtIcon.Coin]).At(UiAnchor.Top, 0, 104, 64, 64);
            UiBuilder.Text(coins, "Message", "Finish levels to collect more coins.", 24, SoftInk).At(UiAnchor.Top, 0, 176, 480, 40);
            UiBuilder.Button(coins, MenuDialogNames.OkButton, "OK", menu.CloseLastOpenedPanel, UiColors.Accent, 18, 30).At(UiAnchor.Bottom, 0, -34, 200, 70);
            // The menu needs the UiPanel, which sits on the dialog's full-screen root, so it is
            // searched for upwards from the card. The reward and track dialogs below are handed
            // over in the same way.
            menu.youDontHaveEnoughCoinsPanel = coins.GetComponentInParent<UiPanel>();

            // The amount in the heading is fixed text and is not read from the reward, so the two
            // have to be changed together.
            var reward = Dialog(MenuDialogNames.VideoRewardPanel, "+500 COINS", 520, 300);
            UiBuilder.Image(reward, "CoinIcon", art[ArtIcon.Coin]).At(UiAnchor.Top, 0, 104, 72, 72);
            UiBuilder.Button(reward, MenuDialogNames.OkButton, "GREAT", menu.CloseLastOpenedPanel, UiColors.Positive, 18, 30).At(UiAnchor.Bottom, 0, -34, 220, 70);
            menu.videoRewardedCongratsPanel = reward.GetComponentInParent<UiPanel>();

            var track = Dialog(MenuDialogNames.BuyTrackPanel, "UNLOCK THIS TRACK?", 560, 300);
            UiBuilder.Button(track, MenuDialogNames.BuyTrackYes, "YES", menu.OpenYouDontHaveEnoughCoinsPanelFromTrack, UiColors.Accent, 18, 30).At(UiAnchor.Bottom, -120, -40, 200, 74);
            UiBuilder.Button(track, MenuDialogNames.BuyTrackNo, "NO", menu.CloseLastOpenedPanel, UiColors.Field, 18, 30, UiColors.Ink).At(UiAnchor.Bottom, 120, -40, 200, 74);
            menu.doYouWantToBuyTrackPanel = track.GetComponentInParent<UiPanel>();

            // The cloud-save panel of the phone build; there is no cloud save, so it stays hidden.
            menu.gameDataCloudPanelForIOS = Card(canvas, MenuDialogNames.CloudPanel).At(UiAnchor.Center, 0, 0, 400, 200).GameObject;
        }

        // ---- pieces ----

        private static void OpenLevelSelect(MenuManager menu) => OpenByName(LevelListNames.Panel, menu);

        /// <summary>
        /// Does nothing when the menu has no panel manager: the null-conditional call also skips
        /// its argument, so GetByName is not reached. The name must be one that was given to Panel
        /// or Dialog.
        /// </summary>
        private static void OpenByName(string name, MenuManager menu)
        {
            var panels = menu.panelManager;
            panels?.OpenPanel(panels.GetByName(name));
        }

        /// <summary>
        /// The common base of the screens and dialogs: a rectangle stretched over the canvas with a
        /// UiPanel on it. Without startClosed the panel is open from the beginning, which the main
        /// menu relies on.
        /// </summary>
        private RectTransform Panel(string name, bool startClosed = false)
        {
            var rect = UiBuilder.Rect(canvas, name);
            rect.Stretch();
            rect.GameObject.AddComponent(new UiPanel { startClosed = startClosed });
            return rect;
        }

        /// <summary>
        /// Makes a closed panel with a full-size shade and a centred card. The shade is added
        /// before the card so that the card is drawn over it. Callers get the card back and place
        /// their controls relative to it.
        /// </summary>
        private Image Dialog(string name, string heading, float width, float height)
        {
            var root = Panel(name, startClosed: true);
            UiBuilder.Panel(root, MenuDialogNames.Shade, UiColors.Shade).Fill();
            var card = Card(root, MenuDialogNames.Card).At(UiAnchor.Center, 0, 0, width, height);
            UiBuilder.Panel(card, "Band", UiColors.Accent, 0).TopBand(8);
            // The heading leaves 30 free on either side: a 560 wide dialog gives it 500.
            UiBuilder.Text(card, MenuDialogNames.Heading, heading, 34, UiColors.Ink, bold: true).At(UiAnchor.Top, 0, 34, width - 60, 50);
            return card;
        }

        private void CloseButton(Component card, Action onClick) =>
            UiBuilder.IconButton(card, MenuDialogNames.CloseButton, art[ArtIcon.Close], onClick, UiColors.Negative, 56, 28).At(UiAnchor.TopRight, 18, -18, 56, 56);

        /// <summary>
        /// The colour is nullable because a Color cannot be a constant default value; null selects
        /// CardColor.
        /// </summary>
        private static Image Card(Component parent, string name, Color? color = null, float radius = 22)
        {
            var card = UiBuilder.Panel(parent, name, color ?? CardColor, radius);
            // Makes the card catch the pointer over its whole area, so a click between its
            // controls does not reach what lies behind it.
            card.RaycastTarget = true;
            return card;
        }

        /// <summary>
        /// Returns the bar pictures from left to right for CarPropertyDisplay to colour. They start
        /// in DarkBar, so nothing is lit until a truck's figures are shown.
        /// </summary>
        private Image?[] Bars(Component parent, string name, float top)
        {
            var bars = new Image?[CarPropertyDisplay.BarCount];
            // A dark track under the row: a lit bar (the picture at full colour) glows on it, an
            // unlit one (the same picture dimmed) sinks into it, so a full row never looks empty.
            var track = UiBuilder.Panel(parent, name + "Track", BarTrack, 9).At(UiAnchor.TopLeft, 22, top - 5, 316, 36);
            track.RaycastTarget = false;
            // The row sits centred on its track, with 6 to spare at the sides and 5 above and
            // below.
            var row = UiBuilder.Rect(parent, name).At(UiAnchor.TopLeft, 28, top, 304, 26);
            for (var i = 0; i < bars.Length; i++)
            {
                // Ten bars at a pitch of 30.4 fill the 304 wide row, each 26 wide with a gap of
                // 4.4. The pitch is written out, so changing BarCount means changing it along with
                // the ten in StatBars.
                var bar = UiBuilder.Image(row, $"Bar{i}", art[ArtIcon.StatBar], CarPropertyDisplay.DarkBar, preserveAspect: false).At(UiAnchor.Left, i * 30.4f, 0, 26, 26);
                bars[i] = bar;
            }
            return bars;
        }

        private Toggle CarButton(Component strip, ToggleGroup group, int car, TruckData truck)
        {
            // The first car's toggle starts on, so the strip opens with one selection; the group
            // links it with the other cars' toggles.
            var toggle = UiBuilder.Toggle(strip, MainMenuNames.CarButton(car), car == 0, group: group).At(UiAnchor.Left, 26 + car * 144, 0, 128, 84);
            // Relies on the child names that UiBuilder.Toggle gives its parts. A renamed child
            // would make this throw while the menu is being built.
            var background = toggle.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;
            background.RectTransform.Stretch();
            background.Color = UiColors.Field;
            var mark = toggle.Transform.Find("Background/Checkmark")!.GameObject.GetComponent<Image>()!;
            mark.Color = UiColors.Accent;
            // The inset of 4 leaves a rim of the background visible around the accent colour of
            // the selected car.
            mark.RectTransform.Stretch(4, 4, 4, 4);
            UiBuilder.Text(toggle, "Number", (car + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34, UiColors.Ink, bold: true).At(UiAnchor.Center, 0, -6, 100, 44);
            UiBuilder.Text(toggle, "Model", truck.Model.ToUpperInvariant(), 14, SoftInk, bold: true).At(UiAnchor.Bottom, 0, -8, 124, 20).BestFit = true;
            var lockImage = UiBuilder.Image(toggle, MainMenuNames.CarLock, art[ArtIcon.Lock], UiColors.Ink).At(UiAnchor.TopRight, -6, 6, 28, 28);
            // Lets a click on the lock picture reach the toggle beneath, so a locked car can still
            // be picked and its price seen.
            lockImage.RaycastTarget = false;
            return toggle;
        }

        /// <summary>
        /// Lays out a card's contents but not its place, which BuildLevelSelect sets. It creates
        /// both the stars and the locked overlay and does not choose between them; the names from
        /// LevelListNames are the handles for finding them later.
        /// </summary>
        private Toggle LevelCard(Component content, ToggleGroup group, int row, MenuLevel level)
        {
            var toggle = UiBuilder.Toggle(content, LevelListNames.Level(row + 1), false, group: group);
            var background = toggle.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;
            background.RectTransform.Stretch();
            background.Color = CardColor;
            background.CornerRadius = 22;
            var mark = toggle.Transform.Find("Background/Checkmark")!.GameObject.GetComponent<Image>()!;
            mark.Color = UiColors.Accent;
            mark.CornerRadius = 20;
            mark.RectTransform.Stretch(0, 0, 0, 0);
            // The check mark covers the full card, so it is faded to 35 percent and acts as a tint
            // instead of hiding the card's background.
            mark.GameObject.AddComponent<CanvasGroup>().Alpha = 0.35f;

            UiBuilder.Text(toggle, "LevelNumber", $"LEVEL {row + 1}", 34, UiColors.Ink, bold: true).At(UiAnchor.Top, 0, 24, 240, 46);
            UiBuilder.Text(toggle, "TrackName", level.TrackName, 22, UiColors.Ink).At(UiAnchor.Top, 0, 74, 240, 32).BestFit = true;

            var block = UiBuilder.Rect(toggle, LevelListNames.Block).At(UiAnchor.Bottom, 0, -30, 220, 80);
            var stars = UiBuilder.Rect(block, LevelListNames.Stars).Fill();
            for (var s = 1; s <= 3; s++)
            {
                // Lifts the middle star by 12 to form an arc; negative y points up. The horizontal
                // positions come out as -70, 0 and 70 for s of 1, 2 and 3.
                var lift = s == 2 ? -12f : 0f;
                UiBuilder.Image(stars, LevelListNames.Star(s), art[ArtIcon.StarFilled], Color.FromHex("#55606E")).At(UiAnchor.Center, (s - 2) * 70f, lift, 64, 64);
            }

            // Locked: the number and track stay legible above; the stars give way to what opens it.
            var lockOverlay = UiBuilder.Panel(toggle, LevelListNames.Locked, DarkCard, 20).At(UiAnchor.Bottom, 0, -8, 244, 128);
            // Keeps the overlay from swallowing clicks that are meant for the card's toggle.
            lockOverlay.RaycastTarget = false;
            UiBuilder.Image(lockOverlay, "LockIcon", art[ArtIcon.Lock], UiColors.Gold).At(UiAnchor.Top, 0, 12, 44, 44);
            // row counts from 0 while levels are shown from 1, so row is also the number of the
            // level before: row 4 is LEVEL 5 and reads "Finish level 4 to unlock".
            var unlock = row == 0 ? "Open from the start" : $"Finish level {row} to unlock";
            UiBuilder.Text(lockOverlay, "UnlockHint", unlock, 20, Color.White, bold: true).At(UiAnchor.Bottom, 0, -14, 228, 50).BestFit = true;
            return toggle;
        }

        /// <summary>
        /// Builds a row of gold stars with a time at the right and returns the time's text for the
        /// caller to keep. Three stars end at 2 * 28 + 26 = 82 and the text box starts at 224 - 130
        /// = 94, so they do not overlap.
        /// </summary>
        private Text StatRow(Component stats, int starCount, float top)
        {
            var row = UiBuilder.Rect(stats, $"Stars{starCount}Row").At(UiAnchor.TopLeft, 18, top, 224, 34);
            for (var s = 0; s < starCount; s++)
                UiBuilder.Image(row, $"Star{s}", art[ArtIcon.StarFilled], UiColors.Gold).At(UiAnchor.Left, s * 28, 0, 26, 26);
            return UiBuilder.Text(row, "Time", "0.00", 24, Color.White, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.Right, 0, 0, 130, 34);
        }
    }
}
