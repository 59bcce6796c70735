using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The detail of one autumn step prize; its amounts are part of the template.</summary>
public sealed class MotherDayPushLvPrizeElement : PushLvPrizePanel
{
    [SetByOwner]
    public List<Text> mTextNum_List = new();
}
