/*
 * Holds animation names as compile-time strings, so a misspelt constant fails the build while a
 * wrong value inside one does not. The values follow no single casing, so each has to be kept
 * character for character. Being const, they are copied into the code that uses them, and another
 * assembly must be rebuilt to see a change.
 */
namespace Hollek.Game.Core;

/// <summary>Animation states, parameters and triggers named by code; they are contracts with the animator files.</summary>
public static class AnimationNames
{
    /// <summary>
    /// MythScreenAnimation sets its trigger from its own constant with this same text, so editing
    /// the value here does not change that reveal.
    /// </summary>
    public const string DISAPPEAR = "Disappear";
    public const string START_DISAPPEAR = "StartDisappear";
    public const string GAMEPLAY_INTRO = "GameplayIntro";
    public const string HOLLEK_GETUP = "hollek_getup";
    public const string HOLLEK_LIE = "hollek_lie";
    public const string WALKER_IDLE = "walker_idle";
    public const string WALKER_FLY = "walker_fly";
    public const string WALKER_DESTROY = "walker_destroy";
    public const string FLIGHT = "flight";
    public const string BREATHE = "breathe";
    /// <summary>
    /// The text carries a prefix the constant's name lacks, so search animator data for the value.
    /// </summary>
    public const string ATTACK_UP = "totem_man_attack_up";
    public const string ATTACK = "totem_man_attack";
    public const string AWAKE = "awake";
    public const string SLEEP = "sleep";
    /// <summary>
    /// One word without an underscore; "to_sleep", as the constant's name suggests, would be a
    /// different string.
    /// </summary>
    public const string TO_SLEEP = "tosleep";
    public const string PRESS = "Press";
    public const string RELEASE = "Release";
    public const string LEVEL_EXIT = "LevelExit";
    public const string LEVEL_ENTER = "LevelEnter";
    public const string DOOR_UP = "DoorUp";
    public const string DOOR_DOWN = "DoorDown";
    public const string REVEAL = "reveal";
    public const string CONCEAL = "conceal";
    public const string DUST = "dust";
    public const string HAIR_SPIRIT_LOOK_FRONT = "hair_spirit_look_front";
    public const string HAIR_SPIRIT_LOOK_BACK = "hair_spirit_look_back";
    public const string HAIR_SPIRIT_EAT_HAIR = "hair_spirit_eat_hair";
    public const string HAIR_DOWN = "hair_down";
    public const string HAIR_UP = "hair_up";
    public const string DEATH = "death";
    public const string RITUAL = "Ritual";
    public const string STOP_RITUAL = "StopRitual";
    public const string IDLE = "Idle";
    public const string LIGHT_SHAFT = "LightShaft";
    public const string GETUP = "GetUp";
    public const string FAKE_LOAD_TIME = "FakeLoadTime";
    public const string ROAMING = "Roaming";
    public const string TURN = "Turn";
    public const string TURN_SPEED = "TurnSpeed";
    public const string WAIT = "Wait";
    public const string ZOMBIE_TURN = "ZombieTurn";
    public const string ZOMBIE_WAIT = "ZombieWait";
    /// <summary>
    /// The suffix is part of the value: this and ROAMING are two separate strings, not
    /// interchangeable.
    /// </summary>
    public const string ROAMING_TRANSITION = "RoamingTransition";
    public const string CHASE_PLAYER_TRANSITION = "ChasePlayerTransition";
    public const string CHASE_PLAYER = "ChasePlayer";
}
