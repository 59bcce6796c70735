using Cubefall.App;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

/// <summary>A test world whose desktop store answers as set, driven by hand: the store's frames, the message queue, restarts.</summary>
public sealed class PurchaseWorld : IDisposable
{
    public TestWorld World { get; }
    public GameInterfaceManager Receiver { get; } = new();

    public PurchaseWorld(StoreAnswer answer = StoreAnswer.Buy)
    {
        // A scene left active by an earlier test would say where the player buys from.
        EngineRuntime.Reset();
        World = new TestWorld();
        Answer = answer;
        Start();
    }

    public StoreAnswer Answer { get; set; }

    public DesktopStore Store => Services.Store!;
    public static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>What the start-up does for the shop: the record, the catalogue (the store's first product list), the offers.</summary>
    private void Start()
    {
        Services.Store!.Answer = Answer;
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
    }

    public void Restart()
    {
        World.Restart();
        Start();
    }

    public void Buy(int id) => ShopPurchases.BuyProduct(id);

    /// <summary>Lets the store run past its answer's wait.</summary>
    public void RunStore()
    {
        Store.Tick();
        World.Clock.Advance(TimeSpan.FromSeconds(DesktopStore.AnswerDelaySeconds + 0.1));
        Store.Tick();
    }

    /// <summary>Hands the queued messages to the game.</summary>
    public int Deliver() => Services.NativeMessages.Drain(Receiver.Receive);

    public void Post(string method, string text) => Services.NativeMessages.Post(method, text);

    public void Dispose() => World.Dispose();
}
