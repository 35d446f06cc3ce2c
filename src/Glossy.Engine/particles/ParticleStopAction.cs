namespace Glossy.Engine;

/// <summary>What a system does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }
