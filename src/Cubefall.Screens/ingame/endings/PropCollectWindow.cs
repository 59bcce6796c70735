using Cubefall.Core;
using System.Collections;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// Flies coins from a reward to the gold counter and counts the counter up as they land. A fly-out asked for
/// while one runs waits its turn, so every caller's action runs once, after its own coins.
/// </summary>
public sealed partial class PropCollectWindow : BaseWindow, ICoinFlyer, IDevShowSample
{
    public const int MinCoins = 8;
    public const int MaxCoins = 12;
    public const float CoinGap = 0.1f;
    public const string LandSound = "qm_getCoin";

#pragma warning disable CS0649
    public GameObject? mBlock;
    public Template? mGoldTemplate;
#pragma warning restore CS0649

    private static readonly LiveInstance<PropCollectWindow> Live = new();
    private readonly Queue<FlyRequest> _waiting = new();
    private Action? _onAllLanded;
    private bool _flying;

    public int coinCount;
    public int landedCount;
    public int shownGold;
    public int targetGold;
    public int goldStep;

    private sealed record FlyRequest(Vector2 Screen, Vector2 Target, int Coins, int Before, int After, Action? Done);

    public static PropCollectWindow? GetInstance() => Live.Value;

    /// <summary>Whether coins are in the air.</summary>
    public bool IsFlying => _flying;

    public int Waiting => _waiting.Count;

    protected override void Awake()
    {
        Live.Set(this);
        WindowKit.Show(mBlock, false);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        if (_flying) PlayerDataManager.GetInstance().ReleaseShownGold();
    }

    public void FlyCoins(Vector2 screenPosition, int coins, int goldBefore, int goldAfter, Action? onAllLanded) =>
        FlyCoinsTo(screenPosition, GoldTarget(), coins, goldBefore, goldAfter, onAllLanded);

    /// <summary>The shop window's gold while it shows, else the home screen top bar's gold, else the screen origin.</summary>
    private static Vector2 GoldTarget()
    {
        var shop = ScreenWindows.Find<ICoinTarget>(t => t.ShopWindow);
        var p = shop is Behaviour { GameObject.ActiveInHierarchy: true } ? shop.GetCoinScreenPosition()
            : ScreenWindows.MainScreen?.GetGoldTargetPosition() ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    private void FlyCoinsTo(Vector2 screenPosition, Vector2 target, int coins, int goldBefore, int goldAfter, Action? onAllLanded)
    {
        var request = new FlyRequest(screenPosition, target, coins, goldBefore, goldAfter, onAllLanded);
        if (_flying) _waiting.Enqueue(request);
        else Start(request);
    }

    private void Start(FlyRequest r)
    {
        _flying = true;
        coinCount = Math.Clamp(r.Coins, MinCoins, MaxCoins);
        _onAllLanded = r.Done;
        landedCount = 0;
        shownGold = r.Before;
        targetGold = r.After;
        goldStep = (r.After - r.Before) / coinCount;
        // The gold views count with the coins; a grant made just before the flight showed at once, so the count starts again from the gold before it.
        var data = PlayerDataManager.GetInstance();
        data.HoldShownGold();
        if (data.ShownGold != r.Before) data.NotifyGoldChanged(r.Before);
        var start = ToLocal(r.Screen);
        var target = ToLocal(r.Target);
        for (int i = 0; i < coinCount; i++)
        {
            var coin = mGoldTemplate != null ? mGoldTemplate.Instantiate(Transform) : GameObject.CreateWith<RectTransform>("Coin", Transform);
            coin.Transform.LocalPosition = start;
            coin.SetActive(true);
            coin.Transform.SetAsFirstSibling();
            coin.AddComponent<FlyingCoin>().Launch(this, target, i);
        }
        WindowKit.Show(mBlock, true);
    }

    private Vector3 ToLocal(Vector2 screen)
    {
        if (Transform is not RectTransform rt) return Vector3.Zero;
        var p = rt.ScreenToLocal(screen);
        return new Vector3(p.X, p.Y, 0);
    }

    public void OnCoinLanded()
    {
        landedCount++;
        shownGold += goldStep;
        PlayerDataManager.GetInstance().NotifyGoldChanged(shownGold);
        if (landedCount == coinCount) StartRoutine(End());
        SoundThrottle.GetInstance().PlaySound(LandSound, 0.05f);
    }

    private IEnumerator End()
    {
        yield return null;
        PlayerDataManager.GetInstance().ReleaseShownGold();
        WindowKit.Show(mBlock, false);
        var done = _onAllLanded;
        _onAllLanded = null;
        _flying = false;
        done?.Invoke();
        if (!_flying && _waiting.Count > 0) Start(_waiting.Dequeue());
    }
}
