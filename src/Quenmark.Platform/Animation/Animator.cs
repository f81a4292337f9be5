/*
 * Plays one state of a controller at a time and writes its sampled pose to the object. While
 * enabled it is registered with AnimationRunner, which calls Animate: this binds the states on
 * first use, settles into a resting state if none is current, lets ChooseNext pick a transition
 * and has Advance move the time, fade and raise events. Callers steer it through parameters,
 * triggers and Speed. Suspending or disabling clears m_current, so play starts again from a
 * resting state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Platform;

/// <summary>Plays the state of a controller that its parameters select, fading from one to the next.</summary>
public sealed class Animator : Component, IAnimated
{
    [Designer] private AnimatorController? m_controller;

    /// <summary>In place of a controller: the one clip to play.</summary>
    [Designer] private AnimationClip? m_clip;

    [Designer] private bool m_unscaled;

    /// <summary>
    /// Integers and flags share this table, a flag being 0 or 1, and a name never set reads as 0.
    /// </summary>
    private readonly Dictionary<string, int> m_values = [];
    private readonly HashSet<string> m_triggers = [];
    private readonly Pose m_pose = new();
    private BoundState[]? m_states;
    private BoundState? m_current;
    private float m_time;
    private float m_fadeLeft;
    private bool m_isSettled;
    /// <summary>
    /// A count and not a flag, so overlapping suspensions each need their own Resume.
    /// </summary>
    private int m_suspensions;

    [Designer] public float Speed { get; set; } = 1f;

    /// <summary>The name of the state being played; null before the first frame.</summary>
    public string? State => m_current?.Name;

    int IAnimated.Pass => 0;

    public int GetInteger(string name) => m_values.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => m_values[name] = value;

    public void SetBool(string name, bool value) => m_values[name] = value ? 1 : 0;

    /// <summary>A trigger stays set until a state uses it.</summary>
    public void SetTrigger(string name) => m_triggers.Add(name);

    /// <summary>Lets a timeline have the object, in its rest pose.</summary>
    internal void Suspend()
    {
        m_suspensions++;
        m_pose.Revert();
        m_current = null;
    }

    internal void Resume() => m_suspensions--;

    protected override void OnEnable() => AnimationRunner.Current.Add(this);

    protected override void OnDisable()
    {
        AnimationRunner.Current.Remove(this);
        m_current = null;
    }

    void IAnimated.Animate()
    {
        m_states ??= Bind();
        if (m_suspensions > 0 || m_states.Length == 0)
            return;

        if (m_current == null)
            Settle(RestingState(m_states));
        if (ChooseNext(m_states, m_current) is { } next)
            Enter(next);
        if (!m_isSettled)
            Advance(m_current);
    }

    private void Advance(BoundState state)
    {
        float delta = m_unscaled ? Time.UnscaledDelta : Time.Delta;
        float from = m_time;
        m_time += delta * Speed * state.Rules.Speed;
        // The fade runs on plain delta, so neither speed factor shortens it.
        m_fadeLeft -= delta;

        m_pose.Begin();
        state.Clip.Sample(m_time);
        // The share grows towards 1 as the fade runs out: with a Fade of 0.15 and 0.05 left it is
        // about 0.67. A Fade of 0 does not get here, so nothing is divided by zero.
        if (m_fadeLeft > 0f)
            m_pose.FadeFromMark(1f - m_fadeLeft / state.Rules.Fade);
        m_pose.Write();

        // A prop at rest costs nothing, and leaves its transform alone for the renderer's caches.
        m_isSettled = m_fadeLeft <= 0f && !state.Clip.Clip.Loop && m_time >= state.Clip.Clip.Length;
        // Events come last, when the time and pose are up to date, because a handler may switch
        // players off, this one included.
        state.Clip.RaiseEvents(from, m_time);
    }

    private BoundState? ChooseNext(BoundState[] states, BoundState current)
    {
        BoundState? byCondition = null;
        BoundState? byTrigger = null;
        foreach (BoundState state in states)
        {
            bool heldBefore = state.Held;
            // Updated even for states that may not follow the current one, so that Held reflects
            // the last frame for all of them.
            state.Held = state.Rules.When?.Holds(this) ?? false;
            if (!state.Rules.MayFollow(current.Name))
                continue;

            if (state.Rules.On is { } trigger)
            {
                // Remove stands last so that a trigger is used up only by a state that can be
                // entered now; otherwise it stays set.
                if (byTrigger == null && (state.Held || state.Rules.When == null) && m_triggers.Remove(trigger))
                    byTrigger = state;
            }
            else if (state != current && state.Held && (!heldBefore || state.Rules.From.Count > 0))
            {
                byCondition ??= state;
            }
        }

        return byTrigger ?? byCondition ?? Successor(states, current);
    }

    private BoundState? Successor(BoundState[] states, BoundState current)
    {
        // The time is not wrapped, so a looping clip with a Next also leaves after one length.
        if (current.Rules.Next == null || m_time < current.Clip.Clip.Length)
            return null;

        foreach (BoundState state in states)
        {
            if (state.Name == current.Rules.Next)
                return state;
        }

        // Going back must not open the door a second time.
        BoundState resting = RestingState(states);
        resting.SkipsToEnd = true;
        return resting;
    }

    private BoundState RestingState(BoundState[] states)
    {
        foreach (BoundState state in states)
        {
            if (state.Rules.On == null && state.Rules.When?.Holds(this) == true)
                return state;
        }

        // Animate has already returned if there are no states, so a first one exists.
        return states[0];
    }

    [MemberNotNull(nameof(m_current))]
    private void Settle(BoundState state)
    {
        // The object should appear as already at rest, so a clip with a condition is shown at its
        // end and without a fade.
        state.SkipsToEnd = true;
        Enter(state);
        m_fadeLeft = 0f;
    }

    [MemberNotNull(nameof(m_current))]
    private void Enter(BoundState state)
    {
        AnimationClip clip = state.Clip.Clip;
        m_pose.Mark();
        m_current = state;
        // With a clip of 2 seconds, a skipping state that has a condition starts at 2; a looping
        // clip or a state without a condition starts at 0.
        m_time = state.SkipsToEnd && state.Rules.When != null && !clip.Loop ? clip.Length : 0f;
        m_fadeLeft = state.Rules.Fade;
        m_isSettled = false;
        state.SkipsToEnd = false;
    }

    private BoundState[] Bind()
    {
        Dictionary<string, AnimatorState> states = m_controller?.States ?? [];
        // Runs only without a controller, so the entry goes into the new dictionary and not into
        // the States of an asset.
        if (m_controller == null && m_clip != null)
            states[nameof(AnimatorState.Clip)] = new AnimatorState { Clip = m_clip };
        return [.. states.Select(pair =>
            new BoundState(pair.Key, pair.Value, new BoundClip(pair.Value.Motion, Entity, m_pose)))];
    }

    private sealed class BoundState(string name, AnimatorState rules, BoundClip clip)
    {
        public string Name => name;

        public AnimatorState Rules => rules;

        public BoundClip Clip => clip;

        /// <summary>Whether its condition held in the last frame.</summary>
        public bool Held { get; set; }

        public bool SkipsToEnd { get; set; }
    }
}
