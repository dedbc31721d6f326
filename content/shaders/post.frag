#version 330
// The full-screen pass of a camera (VignetteEffect, ToneMappingEffect), not a sprite material.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _Vignette;       // 0 none .. 1 closes in to the centre
uniform float _Smoothness;     // width of the soft edge
uniform vec4 _VignetteColor;
uniform float _ToneMapping;    // 1 on, 0 off
uniform float _Exposure;
uniform vec2 _Resolution;      // pixels
uniform float _Overlay;        // 1: draw only the vignette, blended over the picture (no copy)
out vec4 finalColor;

float vignette(vec2 uv)
{
    vec2 p = uv - 0.5;
    p.x *= _Resolution.x / _Resolution.y;
    float radius = mix(1.1, 0.1, clamp(_Vignette, 0.0, 1.0));
    float soft = max(_Smoothness, 0.01);
    return smoothstep(radius - soft, radius, length(p)) * clamp(_Vignette * 1.5, 0.0, 1.0) * _VignetteColor.a;
}

void main()
{
    if (_Overlay > 0.5)
    {
        finalColor = vec4(_VignetteColor.rgb, vignette(fragTexCoord));
        return;
    }
    vec3 rgb = texture(texture0, fragTexCoord).rgb;
    if (_ToneMapping > 0.5)
    {
        // A filmic curve: shadows keep their depth, bright glows roll off instead of clipping.
        vec3 x = rgb * _Exposure;
        rgb = clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
    }
    finalColor = vec4(mix(rgb, _VignetteColor.rgb, vignette(fragTexCoord)), 1.0);
}
