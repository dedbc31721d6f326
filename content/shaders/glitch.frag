#version 330
// The glitch of a place where the worlds rub (GlitchZone): its colours split, and in short bursts
// (_Duty of every _Period seconds; always with no period) bands of the picture slip sideways,
// jumping to new places _Rate times a second. A glitch that never rests reads as a broken picture.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _SpriteRect;   // the sprite's part of texture0: u0, v0, u1, v1
uniform float _Strength;    // how far a band slips, as a fraction of the sprite's width
uniform float _Bands;       // bands across the sprite's height
uniform float _Rate;        // new band places a second
uniform float _Split;       // colour split, as a fraction of the sprite's width
uniform vec4 _Tint;         // the colour the split fringes take
uniform float _Period;      // seconds from one burst of slipping bands to the next (0: no rest)
uniform float _Duty;        // the share of each period the bands slip
out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

void main()
{
    vec2 size = _SpriteRect.zw - _SpriteRect.xy;
    vec2 local = (fragTexCoord - _SpriteRect.xy) / size;
    float tick = floor(_Time * max(_Rate, 0.1));
    float band = floor(local.y * max(_Bands, 1.0));
    float r = hash(vec2(band, tick));
    bool burst = _Period <= 0.0 || fract(_Time / _Period) < _Duty;
    float slip = burst && r > 0.6 ? (hash(vec2(tick, band + 7.0)) - 0.5) * 2.0 * _Strength : 0.0;
    vec2 uv = fragTexCoord + vec2(slip * size.x, 0.0);
    vec2 lo = min(_SpriteRect.xy, _SpriteRect.zw);
    vec2 hi = max(_SpriteRect.xy, _SpriteRect.zw);
    vec2 split = vec2(_Split * size.x, 0.0);
    vec4 mid = texture(texture0, clamp(uv, lo, hi));
    float red = texture(texture0, clamp(uv + split, lo, hi)).r;
    float blue = texture(texture0, clamp(uv - split, lo, hi)).b;
    vec4 tex = vec4(red, mid.g, blue, mid.a) * fragColor * colDiffuse;
    float fringe = abs(red - mid.r) + abs(blue - mid.b);
    finalColor = vec4(mix(tex.rgb, _Tint.rgb, clamp(fringe, 0.0, 1.0) * _Tint.a), tex.a);
}
