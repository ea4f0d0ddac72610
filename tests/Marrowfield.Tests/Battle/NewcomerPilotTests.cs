/*
 * Flies the newcomer autopilot through headless battles and checks that its reactions, turning and
 * aiming stay inside the limits NewcomerPilot declares. Both tests give the game a wrapper that
 * lets the pilot steer and then reads the input it wrote in that same frame. Watcher gathers
 * figures over a whole fight, and the test judges them once the fight is over and the last target
 * is closed. Spy hands the input to a callback, which keeps a copy from the first panicked frame.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

public class NewcomerPilotTests
{
    // What the newcomer did each frame of a real fight, seen from outside it: the view's turn, when it
    // noticed each zombie and when its hand first moved, and the error its hand added.
    private sealed class Watcher(NewcomerPilot pilot) : IPilot
    {
        /// <summary>
        /// NaN in _lastYaw and _firstMove means nothing has been seen yet. The clock sums frame
        /// times, so it need not agree with the pilot's own.
        /// </summary>
        private float _clock, _lastYaw = float.NaN, _lastPitch, _lastDelta;
        private CharacterMotor? _target;
        private float _noticed, _engage, _firstMove = float.NaN;
        private bool _panicked;

        public float FastestTurn { get; private set; }
        public List<(float Reaction, bool Panicked)> Reactions { get; } = new();
        public List<string> Faults { get; } = new();
        public List<(float Held, float Error)> Errors { get; } = new();

        public void Steer(BattleInput player, InputFrame input)
        {
            // The turn the game made of last frame's mouse movement, across and up or down together.
            float yaw = player.Camera!.Yaw, pitch = player.Camera.Pitch;
            if (!float.IsNaN(_lastYaw) && _lastDelta > 0f)
            {
                // Both angles join into one length: 3° across and 4° down in 0.02 s make a 5°
                // turn, which is 250° a second.
                var turn = new System.Numerics.Vector2(Marrowfield.Engine.Core.Rotations.DeltaAngle(_lastYaw, yaw), pitch - _lastPitch);
                FastestTurn = MathF.Max(FastestTurn, turn.Length() / _lastDelta);
            }
            _lastYaw = yaw;
            _lastPitch = pitch;
            _lastDelta = GameTime.Delta;
            // Read before the clock advances, so what happens in this frame is dated by the
            // frame's start.
            float now = _clock;
            _clock += GameTime.Delta;

            pilot.Steer(player, input);
            if (pilot.Target != _target)
            {
                // Close reads the old target's fields, so it has to run before they are reset for
                // the new one.
                Close();
                _target = pilot.Target;
                _noticed = now;
                _engage = pilot.EngageAt - pilot.NoticedAt;
                _firstMove = float.NaN;
                _panicked = false;
            }
            if (_target is null) return;
            // Once set, this holds until the target changes, so a brief panic still marks the
            // whole record.
            _panicked |= pilot.Panicking;
            bool moved = input.MouseDelta != System.Numerics.Vector2.Zero;
            if (moved && float.IsNaN(_firstMove)) _firstMove = now - _noticed;
            // Negative while the pilot is still reacting: noticed at 10.0 s with a 0.3 s reaction,
            // the hold is -0.1 s at 10.2 s and 0.2 s at 10.5 s.
            float held = now - _noticed - _engage;
            if (held >= 0f) Errors.Add((held, pilot.HandError.Length()));
        }

        // Ends the record of a target: how long the hand waited before it first moved.
        public void Close()
        {
            if (_target is null) return;
            // A target dropped before the hand moved leaves no reaction, which keeps NaN out of
            // the list.
            if (!float.IsNaN(_firstMove)) Reactions.Add((_firstMove, _panicked));
            if (_engage < NewcomerPilot.ReactionShortest - 1e-4f || _engage > NewcomerPilot.ReactionLongest + 1e-4f) Faults.Add($"reaction drawn as {_engage:0.000} s");
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, 11)]
    [InlineData(2, 5)]
    [InlineData(3, 8)]
    public void The_newcomer_reacts_turns_and_aims_within_its_limits_in_a_real_fight(int level, int seed)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = seed });
        game.Play(level);
        var watcher = new Watcher(new NewcomerPilot(seed));
        game.Fly(watcher);
        game.FightToTheEnd(300f);
        // No later target follows the last one, so its record has to be closed by hand.
        watcher.Close();
        // One frame at 60 a second plus a little for rounding, because times are seen in whole
        // frames.
        float frame = 1f / 60f + 1e-3f;

        Assert.Empty(watcher.Faults);
        // The lower bound proves that the view turned at all.
        Assert.InRange(watcher.FastestTurn, 1f, NewcomerPilot.MostTurnSpeed + 0.5f);
        // Assert.All passes on an empty list, so the checks below need at least one reaction.
        Assert.NotEmpty(watcher.Reactions);
        // The hand never moves before the shortest reaction; without a panic in between, it moves by the longest.
        Assert.All(watcher.Reactions, r => Assert.True(r.Reaction >= NewcomerPilot.ReactionShortest - frame, $"moved after {r.Reaction:0.000} s"));
        Assert.All(watcher.Reactions.Where(r => !r.Panicked), r => Assert.True(r.Reaction <= NewcomerPilot.ReactionLongest + frame, $"first moved after {r.Reaction:0.000} s"));
        // The error starts between 4 and 8 degrees, never grows past 8, and settles slowly.
        var first = watcher.Errors.Where(e => e.Held < frame).ToList();
        Assert.NotEmpty(first);
        Assert.All(first, e => Assert.InRange(e.Error, NewcomerPilot.FirstAimErrorLeast - 0.1f, NewcomerPilot.FirstAimErrorMost + 1e-3f));
        Assert.All(watcher.Errors, e => Assert.True(e.Error <= NewcomerPilot.FirstAimErrorMost + 1e-3f, $"{e.Error:0.00}° after holding {e.Held:0.00} s"));
        Assert.All(watcher.Errors.Where(e => e.Held is > 0.45f and < 0.5f), e => Assert.True(e.Error > NewcomerPilot.FirstAimErrorLeast / 2f, $"settled to {e.Error:0.00}° in half a second"));
        Assert.All(watcher.Errors.Where(e => e.Held > 3f), e => Assert.True(e.Error < NewcomerPilot.FirstAimErrorLeast * 0.6f, $"still {e.Error:0.00}° off after {e.Held:0.0} s"));
    }

    [Fact]
    public void A_hit_makes_the_newcomer_back_away_spraying()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Seed = 4 });
        game.Play(0);
        var pilot = new NewcomerPilot(4);
        InputFrame? panicked = null;
        int steered = 0;
        game.Fly(new Spy(pilot, input =>
        {
            steered++;
            // Copies the first panicked frame and keeps it, even if the same InputFrame is written
            // again later.
            if (pilot.Panicking) panicked ??= Copy(input);
        }));
        var player = game.Game.SpawnedPlayer!;
        game.Until("the newcomer steers", () => steered > 10);
        player.GetComponent<Health>()!.TakeDamage(5f, game.Game.GameObject);
        game.Until("the newcomer panics", () => panicked is not null, 2f);
        // The default controls: S walks back, the left button fires.
        Assert.True(panicked!.Keys[(int)Key.S], "not backing away");
        Assert.True(panicked.MouseButtons[(int)MouseButton.Left], "not firing");
    }

    private sealed class Spy(IPilot pilot, Action<InputFrame> seen) : IPilot
    {
        public void Steer(BattleInput player, InputFrame input)
        {
            pilot.Steer(player, input);
            seen(input);
        }
    }

    private static InputFrame Copy(InputFrame input)
    {
        var copy = new InputFrame();
        input.Keys.CopyTo(copy.Keys, 0);
        input.MouseButtons.CopyTo(copy.MouseButtons, 0);
        return copy;
    }
}
