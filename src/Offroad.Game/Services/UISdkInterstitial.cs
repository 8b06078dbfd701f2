using System.Collections;
using System.Globalization;
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Routines;
using Offroad.Engine.UI;

namespace Offroad.Game.Services;

/// <summary>
/// The cross-promotion pop-up: a carousel of the first three games' pictures that moves on a fixed
/// timetable (page 1, slide to page 2 after 3 s, to page 3 after 6 s, back to page 1 after 9 s),
/// with the current game's icon, title and a review count, and buttons to its store page.
/// </summary>
public sealed class UISdkInterstitial : Behaviour
{
    /// <summary>Horizontal row position of page 1; page 2 is at 0 and page 3 at minus this.</summary>
    public const float PageSpacing = 892f;
    public const int PageCount = 3;
    private const float FirstSlideAt = 3f;
    private const float SecondSlideAt = 6f;
    private const float CycleEnd = 9f;
    private const float SetUpDelay = 0.1f;

    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    // ---- scene data ----

    public Transform? content;
    public Image? dot1;
    public Image? dot2;
    public Image? dot3;
    public RawImage?[] pop_image = [];
    public RawImage? pop_icon;
    public Text? pop_name;
    public Text? pop_pinglun;

    // ---- run state ----

    public float distance;
    public Vector3 contentVec;
    /// <summary>Slide speed, units per second of real time.</summary>
    public float bounceFri = 3000f;
    /// <summary>Scaled seconds since the current cycle began.</summary>
    public float time;
    public readonly string[] pinglunNum = new string[PageCount];

    private static UISdkInterstitial? _instance;

    /// <summary>The current page (0, 1 or 2), shared with <see cref="ScrollViewController"/>.</summary>
    public static int _index;

    public static UISdkInterstitial? Instance => _instance;

    private bool _ready;

    protected override void Awake()
    {
        var missing = new[] { ("content", (object?)content), ("dot1", dot1), ("dot2", dot2), ("dot3", dot3), ("pop_icon", pop_icon), ("pop_name", pop_name), ("pop_pinglun", pop_pinglun) }
            .Where(f => f.Item2 is null).Select(f => f.Item1).ToArray();
        if (missing.Length == 0)
        {
            _ready = true;
            return;
        }
        Host.Log.Error($"Pop-up '{Name}' is missing {string.Join(", ", missing)}; it stays still");
        Enabled = false;
    }

    protected override void OnEnable()
    {
        if (!_ready) return;
        time = 0f;
        for (var i = 0; i < PageCount; i++) pinglunNum[i] = GetPinglunNum(Host.Services.Random);
        StartCoroutine(Init());
    }

    protected override void Start() => _instance = this;

    protected override void OnDisable()
    {
        _index = 0;
        time = 0f;
    }

    /// <summary>A made-up review count from (1,0) to (4,999).</summary>
    public static string GetPinglunNum(Random random)
    {
        var n = random.Next(1000, 5000);
        return string.Create(CultureInfo.InvariantCulture, $"({n / 1000},{n % 1000})");
    }

    private IEnumerator Init()
    {
        yield return new WaitForSeconds(SetUpDelay);
        var holder = MoreGames.Instance;
        for (var i = 0; i < pop_image.Length; i++)
        {
            var image = pop_image[i];
            if (image is not null) image.Texture = holder?.GetBannerTexture(i);
        }
        distance = PageSpacing;
        _index = 0;
        SetRow(distance);
        Colour(Grey, White, White);
    }

    protected override void Update() => UpdateScroll();

    private void UpdateScroll()
    {
        var real = Host.Time.UnscaledDeltaTime;
        time += Host.Time.DeltaTime;
        if (time > FirstSlideAt && distance > 0f)
        {
            distance = MathF.Max(0f, distance - real * bounceFri);
            Colour(White, Grey, White);
            _index = 1;
        }
        if (time > SecondSlideAt && time < CycleEnd)
        {
            distance = MathF.Max(-PageSpacing, distance - real * bounceFri);
            Colour(White, White, Grey);
            _index = 2;
        }
        if (time > CycleEnd)
        {
            distance = PageSpacing;
            Colour(Grey, White, White);
            time = 0f;
            _index = 0;
        }
        SetRow(distance);
        UpdateCurGamePage();
    }

    private void UpdateCurGamePage()
    {
        var holder = MoreGames.Instance;
        if (holder is null) return;
        pop_icon!.Texture = holder.GetBannerIconTexture(_index);
        pop_name!.Content = holder.GetBannerTitle(_index) ?? "";
        pop_pinglun!.Content = pinglunNum[_index] ?? "";
    }

    private void SetRow(float x)
    {
        contentVec = new Vector3(x, 0f, 0f);
        content!.LocalPosition = contentVec;
    }

    private void Colour(Color first, Color second, Color third)
    {
        dot1!.Color = first;
        dot2!.Color = second;
        dot3!.Color = third;
    }

    // ---- bound to the pop-up's buttons ----

    public void OpenBigURL() => MoreGames.Instance?.ClickSpecialUrl(_index);
    public void QuitGame_BtnNo() => GameObject.SetActive(false);
    public void OnBtnCloseClick(GameObject? _obj) => GameObject.SetActive(false);
    public void QuitGame_BtnYes() => Host.Quit();
    public void QuitGame_BtnMoreGame() => PelkoSdk.Instance?.OpenMoreGame();
    public void OnDownloadClick() { }

    internal static void ResetForTests()
    {
        _instance = null;
        _index = 0;
    }
}
