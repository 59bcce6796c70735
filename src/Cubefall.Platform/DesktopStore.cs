using System.Globalization;
using System.Text.Json;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>How the desktop store answers a purchase.</summary>
public enum StoreAnswer { Ask, Buy, Cancel, Restore }

/// <summary>
/// The store behind the desktop's native layer. It takes no money: it asks in its own window (or answers as it
/// was set to), one purchase at a time, and posts its answer to the game half a second after the choice, never
/// inside the call: "commodity|transaction" for a purchase bought, the commodity for one cancelled. Bought
/// purchases stay open in its record until the game says it delivered them ("FinishPurchase"), so a run that ends
/// in between gets them posted again at the next start.
/// </summary>
public sealed class DesktopStore : IFrameSystem
{
    public const float AnswerDelaySeconds = 0.5f;
    public const float PricesDelaySeconds = 1f;
    public const string ProductsResource = "DefaultCommodityInfo";

    private readonly string _folder;
    private readonly NativeMessageQueue _queue;
    private readonly PlatformLog _log;
    private readonly IDeviceClock _clock;
    private readonly Queue<int> _waiting = new();
    private StoreRecord? _record;
    private Dictionary<int, (string ProductId, string Price)>? _products;
    private int? _current;
    private bool? _choice;
    private DateTime _choiceAt;
    private bool _startedUp;
    private DateTime? _pricesAt;
    private StoreConfirmWindow? _window;

    public DesktopStore(string dataFolder, NativeMessageQueue queue, PlatformLog log, IDeviceClock clock)
    {
        _folder = dataFolder;
        _queue = queue;
        _log = log;
        _clock = clock;
    }

    public FramePhase Phase => FramePhase.Callbacks;
    public int Order => 1;

    public StoreAnswer Answer { get; set; } = StoreAnswer.Ask;

    /// <summary>A JSON file whose array the store reports as its prices; null reports none.</summary>
    public string? PricesFile { get; set; }

    /// <summary>The commodity whose purchase is under way (asked, or waiting for its answer).</summary>
    public int? Current => _current;

    /// <summary>True while the confirmation window waits for the player.</summary>
    public bool IsAsking => _current != null && _choice == null && Answer == StoreAnswer.Ask;

    /// <summary>From the window's opening until its answer is posted the back key belongs to the store.</summary>
    public bool HoldsBackKey => _current != null && Answer == StoreAnswer.Ask;

    public StoreRecord Record => _record ??= StoreRecord.Read(_folder, _log);

    public void BuyCoins(int commodityId, string context)
    {
        _log.Add($"store BuyCoins({commodityId}, \"{context}\")");
        if (_current == null)
        {
            Begin(commodityId);
            return;
        }
        _log.Add($"store: purchase {_current} still open; {commodityId} waits its turn");
        _waiting.Enqueue(commodityId);
    }

    /// <summary>The store's product list; on the first call of a run the open purchases are posted again.</summary>
    public string GetIapJson()
    {
        if (!_startedUp)
        {
            _startedUp = true;
            foreach (var t in Record.Open)
            {
                _log.Add($"store: purchase {t.Commodity} (transaction {t.Id}) still open; posted again");
                _queue.Post("BuyCoinsOk_CallBack", Success(t));
            }
            if (Answer == StoreAnswer.Restore && Record.RemoveAds)
            {
                _log.Add("store: restore of remove ads");
                _queue.Post("RestoreBuyOk", "");
            }
            if (PricesFile != null) _pricesAt = _clock.UtcNow.AddSeconds(PricesDelaySeconds);
        }
        var prices = ReadPrices();
        _log.Add($"store getIapJson -> {prices}");
        return prices;
    }

    /// <summary>The player's choice in the confirmation window (tests choose here too).</summary>
    public void Choose(bool buy)
    {
        if (_current == null || _choice != null) return;
        if (buy && ProductOf(_current.Value) == null) buy = false;
        _choice = buy;
        _choiceAt = _clock.UtcNow;
        _log.Add($"store: {(buy ? "buy" : "cancel")} {_current}");
        _window?.Close();
        _window = null;
    }

    public void Tick()
    {
        var now = _clock.UtcNow;
        if (_pricesAt is { } at && now >= at)
        {
            _pricesAt = null;
            _queue.Post("SetCommodityInfo", ReadPrices());
        }
        if (_current == null && _waiting.Count > 0) Begin(_waiting.Dequeue());
        if (_current == null) return;
        if (_choice == null)
        {
            if (Answer == StoreAnswer.Ask) AskTick();
            else Choose(Answer == StoreAnswer.Buy);
            return;
        }
        if ((now - _choiceAt).TotalSeconds < AnswerDelaySeconds) return;
        var id = _current.Value;
        var bought = _choice.Value;
        _current = null;
        _choice = null;
        if (bought) Deliver(id);
        else _queue.Post("BuyCoinsCancel", id.ToString(CultureInfo.InvariantCulture));
    }

    public void Shutdown()
    {
        _window?.Close();
        _window = null;
    }

    /// <summary>Product id and price text of a commodity the shipped list knows; null for any other.</summary>
    public (string ProductId, string Price)? ProductOf(int commodityId) =>
        Products().TryGetValue(commodityId, out var p) ? p : null;

    private void Begin(int id)
    {
        _current = id;
        _choice = null;
    }

    private void AskTick()
    {
        if (_window == null)
        {
            var product = ProductOf(_current!.Value);
            _window = StoreConfirmWindow.Open(_current.Value, product, this);
        }
        // Only the running host's back key answers: a host whose world was torn down has no say.
        if (GameHost.Current is { } host && host.Runtime == EngineRuntime.Current && host.Input.BackReleasedThisFrame) Choose(false);
    }

    private void Deliver(int id)
    {
        var record = Record;
        var tx = new StoreTransaction { Id = record.NextTransaction++, Commodity = id };
        record.Open.Add(tx);
        if (id == 0) record.RemoveAds = true;
        record.Write(_folder);
        _log.Add($"store: bought {id} (transaction {tx.Id})");
        _queue.Post("BuyCoinsOk_CallBack", Success(tx));
    }

    private static string Success(StoreTransaction t) =>
        t.Commodity.ToString(CultureInfo.InvariantCulture) + "|" + t.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The game delivered the transaction: it leaves the record and is not posted again.</summary>
    public void Finish(long transaction)
    {
        var record = Record;
        var i = record.Open.FindIndex(t => t.Id == transaction);
        if (i < 0) return;
        _log.Add($"store: transaction {transaction} finished");
        record.Open.RemoveAt(i);
        record.Write(_folder);
    }

    /// <summary>The purchases bought and not finished, as "commodity|transaction" joined by commas.</summary>
    public string OpenPurchasesText() => string.Join(",", Record.Open.Select(Success));

    private string ReadPrices()
    {
        if (PricesFile == null) return "[]";
        try
        {
            var text = File.ReadAllText(PricesFile);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Array) return text;
            Log.Warn($"store: {PricesFile} does not hold a JSON array; no prices");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"store: cannot read the prices in {PricesFile}: {e.Message}");
        }
        PricesFile = null;
        return "[]";
    }

    private Dictionary<int, (string, string)> Products()
    {
        if (_products != null) return _products;
        _products = new();
        var text = Resources.LoadText(ProductsResource);
        if (string.IsNullOrEmpty(text)) return _products;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (!e.TryGetProperty("int_id", out var idEl) || !idEl.TryGetInt32(out var id)) continue;
                var productId = e.TryGetProperty("productId", out var p) ? p.GetString() ?? "" : "";
                var code = e.TryGetProperty("price_currency_code", out var c) ? c.GetString() ?? "" : "";
                var micros = e.TryGetProperty("price", out var m) ? m.GetString() ?? "" : "";
                var price = decimal.TryParse(micros, NumberStyles.Number, CultureInfo.InvariantCulture, out var d)
                    ? (d / 1_000_000m).ToString("0.00", CultureInfo.InvariantCulture) : "0";
                _products[id] = (productId, code + " " + price);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warn($"store: the product list does not read: {e.Message}");
        }
        return _products;
    }
}
