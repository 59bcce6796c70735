using System.Globalization;
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>The window whose bar holds the personal prize marks: it closes every bubble before one opens.</summary>
public interface IPersonalPrizeBar
{
    void CloseAllPrizeDetails();
}

/// <summary>One personal prize's mark on a collect window's bar: its target, a tick once claimed, and a bubble of its prize on a tap.</summary>
public class PersonalPrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public IPersonalPrizeBar? mRoot;
    public int mIndex;
    public GameObject? mButtonBox;
    public GameObject? mHasGet;
    public GameObject? mDetailObj;
    public Text? mTextRequireNum;
#pragma warning restore CS0649

    private Tween? _pop;
    private bool _wired;

    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonBox, OnBoxClicked);
    }

    protected override void OnDisable() => HideDetail();

    public void Setup(int target, int claimed)
    {
        if (mTextRequireNum.IsAlive()) mTextRequireNum!.Value = target.ToString(CultureInfo.InvariantCulture);
        if (mHasGet.IsAlive()) mHasGet!.SetActive(mIndex < claimed);
    }

    public bool DetailShown => mDetailObj.IsAlive() && mDetailObj!.ActiveSelf;

    public void OnBoxClicked()
    {
        AudioManager.GetInstance()?.PlaySound(LevelModes.LevelModeWindow.ClickSound);
        if (DetailShown || !mDetailObj.IsAlive()) return;
        mRoot?.CloseAllPrizeDetails();
        mDetailObj!.SetActive(true);
        mDetailObj.Transform.LocalScale = System.Numerics.Vector3.Zero;
        _pop = mDetailObj.Transform.DoScale(System.Numerics.Vector3.One, 0.2f).SetEase(Ease.OutBack).OnComplete(() => _pop = null);
    }

    public void HideDetail()
    {
        _pop?.Kill();
        _pop = null;
        if (mDetailObj.IsAlive()) mDetailObj!.SetActive(false);
    }
}
