namespace Quenmark.Tool;

/// <summary>Looks at the game after every frame of a soak: fails on what must never be, and counts the rest.</summary>
internal sealed class Watch(Play play, SoakTally tally)
{
    // A doorway that leads off the plan can be stood in.
    private const float Threshold = 0.5f;

    private static readonly UINameEnum[] s_panels =
        [.. Enum.GetValues<UINameEnum>().Except([UINameEnum.None, UINameEnum.Dialogue])];

    private (string Scene, InputPhase? Phase, int Panels) m_last;
    private WorldModel? m_world;
    private bool m_isWon;
    private int m_framesAtOdds;
    private List<PlayerModel> m_children = [];
    private Dictionary<int, Bounds> m_floors = [];

    public static IEnumerable<UINameEnum> OpenPanels => s_panels.Where(UIManager.Instance.IsPanelExist);

    public static string Situation =>
        $"{Scenes.ActiveName}, phase {WorldModel.Existing?.Phase}, time scale {Time.Scale}, "
        + $"panels {string.Join(' ', OpenPanels)}, using {InputPrompts.ActiveDevice?.Layout}";

    /// <summary>Answers whether the scene, the phase or the panels changed in this frame.</summary>
    public bool Look()
    {
        tally.Frames++;
        ReadLog();
        FollowLevel();
        if (!ReceiverStairs.IsAnyStairsTransitionPlaying())
            m_children.ForEach(CheckPlace);
        CheckPhase();

        var before = m_last;
        m_last = (Scenes.ActiveName, m_world?.Phase, OpenPanels.Sum(panel => 1 << (int)panel));
        if (m_last.Scene != before.Scene)
            SoakTally.Count(tally.Scenes, m_last.Scene);
        foreach (UINameEnum panel in OpenPanels.Where(panel => (before.Panels & 1 << (int)panel) == 0))
            SoakTally.Count(tally.Panels, $"{panel}");

        return m_last != before;
    }

    public void ReadLog()
    {
        foreach ((LogLevel level, string message) in play.Log.Lines)
        {
            if (level == LogLevel.Exception)
                throw new SoakFault(message);
            if (level == LogLevel.Error)
                SoakTally.Count(tally.Errors, message.Split('\n')[0]);
        }

        play.Log.Lines.Clear();
    }

    private void FollowLevel()
    {
        if (WorldModel.Existing == m_world)
            return;

        (m_world, m_isWon) = (WorldModel.Existing, false);
        m_children = m_world == null ? [] : Scenes.FindAll<PlayerModel>();

        // Only a level's children are kept in the house; the title may show two rooms, each with a ground floor.
        m_floors = m_world == null
            ? []
            : Scenes.FindAll<Storey>().ToDictionary(storey => storey.Index, storey => storey.Bounds);
        m_world?.GetEventCenter().m_onWinEvent.Add(OnWin);
    }

    private void OnWin()
    {
        if (m_isWon)
            throw new SoakFault("the level was won twice.");

        m_isWon = true;
        SoakTally.Count(tally.Wins, Scenes.ActiveName);
    }

    private void CheckPhase()
    {
        // A request for a phase is carried out within a frame or two.
        bool isBusy = Dialogue.IsConversationActive || Time.Scale == 0 || ReceiverStairs.IsAnyStairsTransitionPlaying()
            || m_world?.IsPlayingTutorial == true;
        bool canWalk = WorldModel.ControlledInput?.Player.Move.Enabled == true;
        m_framesAtOdds = isBusy && canWalk ? m_framesAtOdds + 1 : 0;
        if (m_framesAtOdds > 5)
            throw new SoakFault("the child has the controls during a conversation, a tutorial, a pause or a climb.");
    }

    private void CheckPlace(PlayerModel child)
    {
        Vector3 feet = child.Transform.Position;
        bool isInside = m_floors.TryGetValue((int)child.m_currentBuildingFloor, out Bounds floor)
            && Vector3.Distance(floor.ClosestPoint(feet), feet) <= Threshold
            && Physics.Raycast(
                feet + Vectors.Up * 0.3f, Vectors.Down, out _, 1.5f, ~LayerMask.Of(Layers.Player), hitTriggers: false);
        if (!isInside && m_floors.Count > 0)
            throw new SoakFault($"{child.Name} is outside the house, at {feet:F2} on {child.m_currentBuildingFloor}.");
    }
}
