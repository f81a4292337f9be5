/*
 * Starts mask steps, either by id from the mask list or directly from arguments, and follows each
 * to its completion. The id overload looks up the step and its scene object, then calls the other
 * overload, which finds the node, opens the mask panel and creates the function item that decides
 * when the step ends. That item closes the panel and calls OnTutorialMaskComplete, which informs
 * the caller or the level's scripts. The item, callback and mask data describe the current step
 * and are set and forgotten together.
 */
namespace Quenmark.Game;

// Mask steps: finding what they point at, and the chain that completes them.
public sealed partial class TutorialManager
{
    private const string WorldObjectTag = "TutorialWorldGameObject";

    /// <summary>
    /// Keyed by entity name and filled once in OnCreate; of two tagged objects with the same name,
    /// the first found is kept.
    /// </summary>
    private readonly Dictionary<string, Entity> m_worldGameObjects = [];
    private TutorialFunctionItemBase? m_tutorialFunctionItem;
    private Action? m_tutorialMaskCompleteCallback;
    private ZurovTutorialMaskData? m_currentTutorialMaskData;

    private static LevelScriptingManager? Scripts => WorldModel.Existing?.GetLevelScriptingManager();

    public static bool IsShowPasstroughButton(EnumTutorialMaskFunctionType functionType) =>
        functionType == EnumTutorialMaskFunctionType.OnlyClick;

    /// <summary>Starts a listed mask step; the level's scripts hear of its start and its completion.</summary>
    public void TriggerTutorialMask(string tutorialMaskId)
    {
        if (HasLevelEnded)
            return;

        if (m_tutorialMaskDataList?.m_tutorials.Find(each => each.m_tutorialMaskId == tutorialMaskId) is not { } mask)
        {
            Log.Error("Cant find ZurovTutorialMaskData id:" + tutorialMaskId);
            return;
        }

        Entity? target = null;
        string objectName = mask.m_worldGameObjectName;
        if (objectName.Length > 0 && !m_worldGameObjects.TryGetValue(objectName, out target))
        {
            Log.Error($"TutorialManager: no object named {objectName} is tagged {WorldObjectTag}");
            return;
        }

        // Sent before the panel is tried, so scripts may hear of a start even when the overload
        // below then returns false.
        Scripts?.TriggerTutorialMaskStartedEvent(tutorialMaskId);
        if (TriggerTutorialMask(
            mask.m_tutorialText, mask.m_uiName, mask.m_uiNodeName, target, mask.m_tutorialFunctionType,
            mask.m_closeDelay))
        {
            // Set after the call, because the overload resets this field to null for steps that
            // come from no list.
            m_currentTutorialMaskData = mask;
        }
    }

    /// <summary>
    /// Points at the named node of a panel, else at the scene object, else at nothing. False if not shown.
    /// </summary>
    public bool TriggerTutorialMask(
        string tutorialText,
        UINameEnum uiName,
        string? uiNodeName,
        Entity? worldGameObject,
        EnumTutorialMaskFunctionType functionType,
        float closeDelay,
        Action? completeCallback = null)
    {
        if (HasLevelEnded)
            return false;

        var data = new TutorialMaskUIData();
        if (!string.IsNullOrEmpty(uiNodeName))
        {
            // A missing node ends the attempt before a panel is opened or the previous step's
            // fields are touched.
            if (GetUITargetRectTransform(uiName, uiNodeName) is not { } node)
                return false;

            data.SetUIData(node, tutorialText, closeDelay);
        }
        else if (worldGameObject != null)
        {
            data.SetWorldData(worldGameObject, tutorialText, closeDelay);
        }
        else
        {
            data.SetUIData(null, tutorialText, closeDelay);
        }

        // The panel has to exist before OnStart, since the click item looks it up there to attach
        // its completion.
        Game.UIManager.CreatePanel(UINameEnum.TutorialMask, data);
        m_currentTutorialMaskData = null;
        m_tutorialMaskCompleteCallback = completeCallback;
        m_tutorialFunctionItem = CreateTutorialFunctionItem(functionType);
        m_tutorialFunctionItem.OnStart();
        SetTutorialStart();
        return true;
    }

    private static UIRect? GetUITargetRectTransform(UINameEnum uiName, string uiNodeName)
    {
        Entity? node;
        if (uiName == UINameEnum.Dialogue)
        {
            node = Dialogue.Manager?.Transform.Find(uiNodeName)?.Entity;
        }
        else if (uiName != UINameEnum.None && Game.UIManager.GetPanel(uiName) is { } panel)
        {
            // The first entry is the panel itself, so a panel that shares the node's name is not
            // taken for it.
            node = panel.Entity.SelfAndDescendants().Skip(1).FirstOrDefault(each => each.Name == uiNodeName);
        }
        else
        {
            Log.Error($"Cant find ui panel:{uiName}");
            return null;
        }

        if (node != null)
            return UIRect.Of(node);

        Log.Error($"Cant find node {uiNodeName} in ui panel {uiName}");
        return null;
    }

    private void GatherWorldObjects()
    {
        foreach (Entity tagged in Scenes.FindAllWithTag(WorldObjectTag))
        {
            if (!m_worldGameObjects.TryAdd(tagged.Name, tagged))
                Log.Error("TutorialManager: Same TutorialWorldGameObect name :" + tagged.Name);
        }
    }

    /// <summary>
    /// A type without its own class gets the base item, whose OnStart and OnUpdate do nothing, so
    /// its completion has to be called from elsewhere.
    /// </summary>
    private TutorialFunctionItemBase CreateTutorialFunctionItem(EnumTutorialMaskFunctionType type) => type switch
    {
        EnumTutorialMaskFunctionType.OnlyClick => new TutorialFunctionItemOnlyClick(OnTutorialMaskComplete),
        EnumTutorialMaskFunctionType.PlayerMove => new TutorialFunctionItemPlayerMove(OnTutorialMaskComplete),
        _ => new TutorialFunctionItemBase(type, OnTutorialMaskComplete),
    };

    private void OnTutorialMaskComplete()
    {
        // Forgotten first, since whoever hears of the completion may start the next step.
        Action? callback = m_tutorialMaskCompleteCallback;
        // Null for a step started directly; such a step reports through its callback and sends the
        // scripts no completion event.
        ZurovTutorialMaskData? mask = m_currentTutorialMaskData;
        ForgetMask();
        callback?.Invoke();
        if (mask != null)
            Scripts?.TriggerTutorialMaskCompletedEvent(mask.m_tutorialMaskId);
    }

    /// <summary>The mask's layer outlasts a level's end, so the level has to take its mask along.</summary>
    private void AbandonMask()
    {
        // Dropping the callback and data means an abandoned step is not reported as completed.
        ForgetMask();
        Game.UIManager.ClosePanel(UINameEnum.TutorialMask, true);
    }

    /// <summary>
    /// Clearing the item also ends its polling in Update, so a player who keeps walking does not
    /// complete the same step again.
    /// </summary>
    private void ForgetMask()
    {
        m_tutorialFunctionItem = null;
        m_tutorialMaskCompleteCallback = null;
        m_currentTutorialMaskData = null;
    }
}
