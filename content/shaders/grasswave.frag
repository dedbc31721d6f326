#version 330
// Grass in the wind (GrassWaveEffect): the top of the sprite leans left and right while its
// bottom stays rooted; _Phase (from the object's x) keeps neighbours out of step.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _SpriteRect;   // u0, v0 (top), u1, v1 (bottom)
uniform float _Alpha;       // 0 hidden .. 1 shown
uniform vec4 _Color;        // multiplies the picture
uniform float _Strength;    // lean of the top, as a fraction of the width
uniform float _Speed;       // sways per second
uniform float _Phase;       // radians
out vec4 finalColor;

const float TAU = 6.2831853;

void main()
{
    vec2 size = _SpriteRect.zw - _SpriteRect.xy;
    vec2 local = (fragTexCoord - _SpriteRect.xy) / size;
    float height = 1.0 - local.y;
    float gust = sin(_Time * _Speed * TAU + _Phase) + 0.35 * sin(_Time * _Speed * 2.3 * TAU + _Phase * 1.7);
    vec2 uv = fragTexCoord;
    uv.x -= gust * _Strength * height * height * size.x;
    vec2 lo = min(_SpriteRect.xy, _SpriteRect.zw);
    vec2 hi = max(_SpriteRect.xy, _SpriteRect.zw);
    float inside = step(lo.x, uv.x) * step(uv.x, hi.x);
    vec4 tex = texture(texture0, clamp(uv, lo, hi)) * fragColor * colDiffuse * _Color;
    finalColor = vec4(tex.rgb, tex.a * _Alpha * inside);
}
