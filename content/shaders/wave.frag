#version 330
// Sprite wave effect (WaveEffect): the picture ripples as if seen through moving water.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _SpriteRect;   // the sprite's part of texture0: u0, v0, u1, v1
uniform float _Alpha;       // 0 hidden .. 1 shown
uniform vec4 _Color;        // multiplies the picture
uniform float _AmplitudeX;  // sideways push, as a fraction of the sprite's width
uniform float _AmplitudeY;  // up and down push, as a fraction of its height
uniform float _Frequency;   // waves across the sprite
uniform float _SpeedX;      // waves per second, sideways ripple
uniform float _SpeedY;      // waves per second, vertical ripple
out vec4 finalColor;

const float TAU = 6.2831853;

void main()
{
    vec2 size = _SpriteRect.zw - _SpriteRect.xy;
    vec2 local = (fragTexCoord - _SpriteRect.xy) / size;
    vec2 uv = fragTexCoord;
    uv.x += sin((local.y * _Frequency + _Time * _SpeedX) * TAU) * _AmplitudeX * size.x;
    uv.y += sin((local.x * _Frequency + _Time * _SpeedY) * TAU) * _AmplitudeY * size.y;
    uv = clamp(uv, min(_SpriteRect.xy, _SpriteRect.zw), max(_SpriteRect.xy, _SpriteRect.zw));
    vec4 tex = texture(texture0, uv) * fragColor * colDiffuse * _Color;
    finalColor = vec4(tex.rgb, tex.a * _Alpha);
}
