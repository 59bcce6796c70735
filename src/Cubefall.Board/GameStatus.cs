using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The state of one play. One instance lives for the whole process so the map can read what the last victory left;
/// the per-level reset and the level load set the per-play fields.
/// </summary>
public sealed class GameStatus
{
    public PlayState playState = PlayState.none;
    public PropMode propMode = PropMode.none;
    public EDir gravityDir = EDir.down;
    public int busyCount;
    public int comboBusyCount;
    public int doubleBallEffects;
    public int movesUsed;
    public int moveLimit;
    public int startMoveLimit;
    public int movesLeftAtWin;
    public int turnStepMoves;
    public int dropWeightTotal;
    public int cubeDropWeightTotal;
    public int openingMoves;
    public int score;
    public int starBarScore = 1;
    public int turnStepScore;
    public int scoreTarget1;
    public int scoreTarget2;
    public int scoreTarget3;
    public bool levelEnded;
    public bool levelWon;
    public bool outOfMovesDeclined;
    public int outOfMovesOffers;
    public bool reliveByVideo;
    public bool reliveByMoney;
    public bool timeBombExploded;
    public bool animationLock;
    public int movingCount;
    public int lastShuffleMove = -1;
    public bool virusHitThisTurn;
    public int boardCellCount;
    public List<EColorType> balloonColors = new();
    public int bearLimit;
    /// <summary>The pre-level boosters chosen for the play, in slot order, then any given by a win streak.</summary>
    public List<Core.PropChoice> startBoosters = new();
    public bool startBoosterFromVideo;
    /// <summary>Three extra moves won by a video before the level, still to fly to the moves counter.</summary>
    public bool videoMovesBonus;
    /// <summary>Engine time when the start boosters were done and play began.</summary>
    public float playStartTime;
    public List<List<GridPos>> dropPaths = new();
    public List<LevelCellInfo> reserveCells = new();
    public int scrollCount;
    public List<ElementData> pendingElements = new();
    public float introPanTime;
    public int hammerUses;
    public int crossRocketUses;
    public int ferrisWheelUses;
    public int spareCount;
    public float levelStartTime;
    public int spareInt;
    public int videoStartBoosters;
    public int randomRocketStart;
    public int randomBombStart;
    public int randomBallStart;
    public bool videoGiftPlayed;
    public List<GridPos> guideCells = new();
    public List<GridPos> spareCells = new();
    public int giftBoxThreshold;
    public int specialsCreated;
    public bool specialsEnabled = true;
    public float boardScale = 1f;
    public int starsGained;
    public int passTicketsGained;
    public int cupRaceGained;
    public int skyRaceGained;
    /// <summary>The luck draw counted this play's first win; <see cref="luckDrawTicketGained"/> when it completed a ticket.</summary>
    public bool luckDrawCounted;
    public bool luckDrawTicketGained;
    public int spaceMissionGained;
    /// <summary>The jigsaw piece this play's first win brought (its puzzle and index), -1 when none.</summary>
    public int puzzlePieceId = -1;
    public int puzzlePieceIndex = -1;
    public int teamTreasureGained;
    public int teamBattleGained;
    /// <summary>The win of this play as the bookkeeping recorded it when the board reported it; null before.</summary>
    public LevelWinRecord? winRecord;
    public int mapFromLevel;
    public int mapToLevel = -1;
    public bool returnFromWin;
    public bool spareFlag1;
    public EColorType eventCubeColor = EColorType.none;
    public bool spareFlag2;
    public int spareInt2;
    public bool hasBalloonLauncher;
    public bool isRevisedLevel;
    public bool difficultyTestFlag;
    /// <summary>The difficulty strategy taken at level start (none when none).</summary>
    public StrategyId difficultyStrategy;
    public bool spareFlag3;
    public int purchaseCount;
    public float purchaseAmount;
    public int crownLevel;

    /// <summary>
    /// A copy that shares nothing that play changes: the lists are new, the waiting elements copied; the level's
    /// reserve rows (never changed) and the win record (made once) are shared.
    /// </summary>
    public GameStatus Clone()
    {
        var s = (GameStatus)MemberwiseClone();
        s.balloonColors = new List<EColorType>(balloonColors);
        s.startBoosters = new List<Core.PropChoice>(startBoosters);
        s.dropPaths = dropPaths.ConvertAll(p => new List<GridPos>(p));
        s.reserveCells = new List<LevelCellInfo>(reserveCells);
        s.pendingElements = pendingElements.ConvertAll(e => e.Clone());
        s.guideCells = new List<GridPos>(guideCells);
        s.spareCells = new List<GridPos>(spareCells);
        return s;
    }
}
