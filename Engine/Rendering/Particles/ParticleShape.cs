namespace Lusoveld.Engine.Rendering.Particles;

/// <summary>The outline drawn on a particle's card. The shader knows these by number.</summary>
public enum ParticleShape { Glow, Puff, Disc, Leaf, Shard, Ring, Heart, Star, Petal }
