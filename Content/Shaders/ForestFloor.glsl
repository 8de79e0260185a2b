// The colours that the ground, its grass and its stones share, so that each grows out of the other.

uniform sampler2D _FloorMap; // red: fallen leaves; alpha: how high they lie; green: moss; blue: pebbles
uniform vec4 _MossColor;
uniform vec4 _DeepMossColor;
uniform vec4 _EarthColor;
uniform vec4 _LitterColor;
uniform vec4 _StoneColor;
uniform vec4 _GrassTipColor;

// Broad drifts of lighter and deeper green, from 0 to 1.
float mossDrift(vec2 place) { return 0.6 * valueNoise(place * 0.16) + 0.4 * valueNoise(place * 0.53); }

vec3 mossColor(float drift) { return mix(_DeepMossColor.rgb, _MossColor.rgb, saturate(drift * 1.7 - 0.35)); }
