/*
 * Decides whether ScrollRect ignores content limits, springs back to them or stops there.
 */
namespace Glossy.Engine;

public enum MovementType { Unrestricted, Elastic, Clamped }
