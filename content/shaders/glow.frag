#version 330
// A glowing spirit (BoidSFSpirit): the sprite lit by _Glow, which runs from black (unseen) to
// white (fully there); its alpha fades the sprite with it, and the light blooms a little past white.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Glow;
out vec4 finalColor;

void main()
{
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 lit = tex.rgb * _Glow.rgb * 1.35 + vec3(0.08) * _Glow.a;
    finalColor = vec4(lit, tex.a * _Glow.a);
}
