#version 330
// Burns the sprite away in a noisy pattern (DissolveEffect): where the noise is below _Amount
// the sprite is gone, and a glowing edge of _EdgeColor borders what remains.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _SpriteRect;   // u0, v0, u1, v1
uniform float _Alpha;       // 0 hidden .. 1 shown
uniform vec4 _Color;        // multiplies the picture
uniform float _Amount;      // 0 whole .. 1 gone
uniform vec4 _EdgeColor;    // the burning border
uniform float _EdgeWidth;   // width of the border in noise units
uniform float _NoiseScale;  // blots across the sprite
out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}

void main()
{
    vec2 local = (fragTexCoord - _SpriteRect.xy) / (_SpriteRect.zw - _SpriteRect.xy);
    vec2 p = local * _NoiseScale;
    float n = 0.65 * noise(p) + 0.35 * noise(p * 2.7 + 3.1);
    // Widen the range a little so that 0 shows all and 1 hides all.
    float threshold = _Amount * (1.0 + _EdgeWidth) - _EdgeWidth * 0.5;
    if (n < threshold) discard;
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse * _Color;
    float edge = 1.0 - smoothstep(threshold, threshold + _EdgeWidth, n);
    edge *= step(0.001, _Amount);
    finalColor = vec4(mix(tex.rgb, _EdgeColor.rgb, edge), tex.a * _Alpha);
}
