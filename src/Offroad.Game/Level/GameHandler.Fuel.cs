using System.Collections;
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Routines;
using Offroad.Engine.Tweens;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level.Pickups;
using Offroad.Game.Services;

namespace Offroad.Game.Level;

/// <summary>Fuel, the timer, the low-fuel warning, pickups and the rising labels.</summary>
public sealed partial class GameHandler
{
    private const float LabelRise = 68f;
    private const float LabelSpeed = 110f;
    private const float LabelBrakePerSixtieth = 1.02f;

    private float _shownTenths = float.NaN;

    protected override void Update()
    {
        HandlePauseKeys();

        if (gameState == GameState.PLAYING) TimeUP();

        if (gameState == GameState.PLAYING && LevelRules.IsLowOnFuel(fuelLeft))
        {
            if (!lowFuelWarningShowing)
            {
                lowFuelWarningShowing = true;
                AudioManager.Instance.PlayClockTick();
            }
            if (fuelWarningObject is not null)
            {
                if (fuelWarningObject.ActiveSelf && blinkTimer > 0.75f)
                {
                    blinkTimer = 0f;
                    fuelWarningObject.SetActive(false);
                }
                if (!fuelWarningObject.ActiveSelf && blinkTimer > 0.2f)
                {
                    blinkTimer = 0f;
                    fuelWarningObject.SetActive(true);
                }
            }
            blinkTimer += Host.Time.DeltaTime;
        }
        else if (lowFuelWarningShowing)
        {
            lowFuelWarningShowing = false;
            fuelWarningObject?.SetActive(false);
            AudioManager.Instance.StopClockTick();
        }
    }

    /// <summary>Advances the level time and shows it with one decimal.</summary>
    public void TimeUP()
    {
        guiTime = Host.Time.Time - startTime;
        // The text changes ten times a second; formatting it only then keeps the frame free of garbage.
        var tenths = MathF.Round(guiTime * 10f);
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        SetText(timerText, guiTime.ToString("F1", Culture));
    }

    /// <summary>Burns one unit of fuel every <see cref="fuelInterval"/> scaled seconds from "GO!" on, moving or not.</summary>
    public IEnumerator UpdateFuel()
    {
        while (true)
        {
            yield return new WaitForSeconds(fuelInterval);
            fuelLeft -= LevelRules.FuelPerBurn;
            if (fuelSlider is not null)
            {
                fuelSlider.Value = fuelLeft;
                SetText(fuelText, fuelSlider.Value.ToString(Culture));
            }
            else
            {
                SetText(fuelText, fuelLeft.ToString(Culture));
            }

            if (RanDry && gameState != GameState.GAME_OVER)
            {
                if (canContinue && QzVideoManager.IsVideoAvailable()) OpenContinueOffer();
                else DoGameOverThings();
            }
            if (gameState == GameState.GAME_OVER) yield break;
        }
    }

    private void OpenContinueOffer()
    {
        gameState = GameState.CONTINUE;
        continuePanel?.SetActive(true);
        gameOverMenu?.SetActive(false);
        InGameHUD?.SetActive(false);
        StopTimeForContinueOffer();
    }

    // ---- pickups, reported by the truck's pickup trigger ----

    /// <summary>
    /// The truck rolls on for half a second after the level has ended; what it picks up then would
    /// show on the result screen without ever reaching the balance, so it changes nothing.
    /// </summary>
    private bool LevelHasEnded => gameState == GameState.GAME_OVER;

    public void CoinCollected(GameObject coin)
    {
        if (LevelHasEnded) return;
        coin.SetActive(false);
        AudioManager.Instance.PlayCoinCollect();
        var amount = LevelRules.CoinsForPickup(Globals.coinMultiplier);
        coinsCollected = CoinSum.Add(coinsCollected, amount);
        SetText(currentCollectedCoinsText, coinsCollected.ToString(Culture));
        animateAdded(SlotOf(plusCoinsTexts), SlotOf(plusCoins), "+" + amount.ToString(Culture));
        wowCounter = (wowCounter + 1) % 4;
    }

    public void FuelCollected(GameObject fuel)
    {
        if (LevelHasEnded) return;
        AudioManager.Instance.PlayFuelCollect();
        var can = fuel.GetComponent<FuelRotator>();
        if (can is null) Host.Log.Warning($"Fuel pickup '{fuel.Name}' has no fuel can component; it adds the standard amount");
        var amount = LevelRules.FuelFromCan(can?.fuelAmount ?? 0);
        fuelLeft += amount;
        animateAdded(plusFuelText, plusFuelImage, "+" + amount.ToString(Culture));
        fuel.SetActive(false);
    }

    public void GemCollected(GameObject gem)
    {
        if (!LevelHasEnded) gem.SetActive(false);
    }

    private T? SlotOf<T>(List<T?> slots) where T : class => wowCounter < slots.Count ? slots[wowCounter] : null;

    // ---- rising labels ----

    /// <summary>Places a label at its slot (by the slot counter), sets its text when given, and sends it rising.</summary>
    public void animateAdded(Text? label, Image? image, string? text)
    {
        if (label is null) return;
        if (text is not null) label.Content = text;
        SetLabel(label.Transform, -50f, 80f - 10f * wowCounter);
        StartCoroutine(moveWow(label.Transform, label, image, LabelRise, LabelSpeed));
    }

    public IEnumerator moveWow(Transform trans, Text label, Image? image, float amount, float speed)
    {
        var targetHeight = HeightOf(trans) + LabelRise;
        while (true)
        {
            var dt = Host.Time.FrameDeltaTime;
            // The label slows over its last stretch by 1.02 per sixtieth of a second: a rate in time,
            // so that the many tiny frames of a pause do not brake it to a standstill.
            if (amount < 10f) speed /= MathF.Pow(LabelBrakePerSixtieth, dt * 60f);
            if (amount < 3f)
            {
                wowFinished(trans, label, image);
                yield break;
            }
            var height = HeightOf(trans) + speed * dt;
            SetLabel(trans, trans.LocalPosition.X, height);
            amount = targetHeight - height;
            label.Color = label.Color.WithAlpha(label.Color.A - 1.5f * dt);
            if (image is not null) image.Color = image.Color.WithAlpha(image.Color.A - 1.5f * dt);
            yield return null;
        }
    }

    public void wowFinished(Transform trans, Text label, Image? image)
    {
        SetLabel(trans, LabelParking.X, LabelParking.Y);
        label.Color = label.Color.WithAlpha(1f);
        if (image is not null) image.Color = image.Color.WithAlpha(1f);
    }

    private static void Park(Text? label)
    {
        if (label is not null) SetLabel(label.Transform, LabelParking.X, LabelParking.Y);
    }

    // The canvas's y axis points down; a label's height is measured upwards, so it is the negated y.
    private static float HeightOf(Transform t) => -t.LocalPosition.Y;

    private static void SetLabel(Transform t, float x, float height) => t.LocalPosition = new Vector3(x, -height, t.LocalPosition.Z);

    // ---- the tutorial label, bound in the scene ----

    public void animateDownLabel() => MoveTutorialLabel(190f, 0.6f, Ease.OutQuad, () => StartCoroutine(waitAndAnimateUpLabel()));

    public IEnumerator waitAndAnimateUpLabel()
    {
        yield return new WaitForSeconds(2f);
        animateUpLabel();
    }

    public void animateUpLabel() => MoveTutorialLabel(720f, 0.5f, Ease.InQuad, null);

    private void MoveTutorialLabel(float height, float seconds, Ease ease, Action? done)
    {
        if (labelTutorial is null) return;
        var t = labelTutorial.Transform;
        var from = t.LocalPosition;
        var to = new Vector3(0f, -height, 0f);
        var progress = 0f;
        var tween = Host.Tweens.To(() => progress, p =>
            {
                progress = p;
                if (t.IsAlive) t.LocalPosition = Vector3.Lerp(from, to, p);
            }, 1f, seconds)
            .SetEase(ease)
            .SetUpdate(realTime: true)
            .SetTarget(labelTutorial);
        if (done is not null) tween.OnComplete(done);
    }
}
