using System.Collections;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

// The in-level gift box: it flies from the board to its button, a video opens it, and a special piece flies
// out of it onto a random cube.
public sealed partial class GameWindow
{
    public GameObject? mButtonGift;
    public GameObject? mGiftObj;

    private Sequence? _giftSequence;
    private Tween? _giftIdle;
    private bool _giftAsked;
    private bool _opening;

    /// <summary>Whether the unopened gift box is on screen (the end of the moves offers it as coins).</summary>
    public bool IsGiftBoxShown => mGiftObj is { ActiveSelf: true };

    private void InitGiftBox() => InGameUi.OnClick(mButtonGift, OnGiftButton);

    public void ShowGiftBox(int x, int y)
    {
        NativeBridge.SetAdjustEvent(TokenGiftShown);
        if (!mGiftObj.IsAlive() || !mButtonGift.IsAlive()) return;
        var parent = mGiftObj!.Transform.Parent;
        var p = InGameUi.ScreenToLocal(parent, InGameUi.CellToScreen(x, y));
        var t = mGiftObj.Transform;
        t.LocalScale = Vector3.Zero;
        mGiftObj.SetActive(true);
        t.LocalPosition = p;
        _giftAsked = false;
        StartGiftIdle();
        var target = mButtonGift!.Transform.LocalPosition with { Z = 0 };
        float d = Vector3.Distance(p, target);
        _giftSequence?.Kill();
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1f, 0.6f).SetEase(Ease.OutBack))
           .AppendInterval(0.3f)
           .Append(t.DoLocalJump(target, p.Y * 0.5f, 1, d / 1200f).SetEase(Ease.Linear))
           .OnComplete(() =>
           {
               _giftSequence = null;
               OnGiftBoxArrived();
           });
        _giftSequence = seq;
    }

    /// <summary>Seconds the gift box jumps from a cell to its button: distance over 1200 units per second.</summary>
    public float GiftJumpSeconds => _giftSequence == null ? 0 : _giftSequence.Duration - 0.9f;

    private void OnGiftBoxArrived()
    {
        InGameUi.SetActive(mButtonGift, true);
        AdFunnelStatistics.LogAdButtonShown(VideoPlacement.giftBoxInGame_Prop);
    }

    public void HideGiftBox()
    {
        _giftSequence?.Kill();
        _giftSequence = null;
        _giftIdle?.Kill();
        _giftIdle = null;
        _opening = false;
        _giftAsked = false;
        InGameUi.SetActive(mButtonGift, false);
        InGameUi.SetActive(mGiftObj, false);
    }

    /// <summary>Videos the gift button has asked for in this window's life.</summary>
    public int GiftVideoRequests { get; private set; }

    /// <summary>The gift button asks for the video once; a second press before the box opens does nothing.</summary>
    public void OnGiftButton()
    {
        if (_giftAsked) return;
        _giftAsked = true;
        GiftVideoRequests++;
        NativeBridge.SetAdjustEvent(TokenGiftButton);
        VideoAds.Offer(VideoPlacement.giftBoxInGame_Prop, GiftBoxInGameManager.AdPlacement);
    }

    /// <summary>The video has been watched: the box opens and a special piece flies out onto a cube.</summary>
    public void OpenGiftBox()
    {
        if (_opening || !IsGiftBoxShown) return;
        _opening = true;
        InGameUi.SetActive(mButtonGift, false);
        BlockFor(1f);
        StartRoutine(OpenAfter(0.3f));
    }

    private IEnumerator OpenAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // With no free cube the box stays on screen until one is there.
        List<ElementData> cubes;
        while ((cubes = FreeCubes()).Count == 0)
        {
            if (GamePlay.Instance == null || Status.playState != PlayState.running) { _opening = false; yield break; }
            yield return Wait.Seconds(0.2f);
        }
        var game = GamePlay.Instance!;
        var cube = cubes[game.Random.Range(0, cubes.Count)];
        var start = InGameUi.ScreenToLocal(Transform, InGameUi.ScreenOf(mGiftObj?.Transform));
        _giftIdle?.Kill();
        _giftIdle = null;
        InGameUi.SetActive(mGiftObj, false);
        InGameArt.Burst(Transform, start, new Color(1f, 0.85f, 0.3f, 1f));
        var end = InGameUi.ScreenToLocal(Transform, InGameUi.CellToScreen(cube.x, cube.y));
        var control = new Vector3(start.X + (end.X - start.X) * 0.75f, end.Y + 50, 0);
        var color = game.PickDropItem(true).colorType;
        var kinds = new[] { EItemType.rocket, EItemType.bomb, EItemType.colorBall };
        var kind = kinds[game.Random.Range(0, kinds.Length)];
        var go = GameObject.CreateWith<RectTransform>("GiftBoxBoosterFlight", Transform);
        go.Transform.LocalPosition = start;
        var flight = go.AddComponent<GiftBoxBoosterFlight>();
        flight.Setup(this, cube, control, end, kind, color);
        InGameUi.PlaySound(InGameUi.ClickSound);
        Status.videoGiftPlayed = true;
        _opening = false;
    }

    private static List<ElementData> FreeCubes() =>
        GamePlay.Instance?.GetElementsOfType(EItemType.cube, false, false, false) ?? new List<ElementData>();

    public void OnGiftBoosterLanded(ElementData cube, EItemType kind, EColorType color)
    {
        GamePlay.Instance?.ReplaceCellElement(cube.x, cube.y, kind, color, true, true);
        InGameUi.PlaySound("qm_sound_create");
    }

    private void StartGiftIdle()
    {
        _giftIdle?.Kill();
        if (mGiftObj?.Transform.Find("box") is not { } box) return;
        box.LocalRotationZ = 0;
        _giftIdle = box.DoLocalRotateZ(8f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
