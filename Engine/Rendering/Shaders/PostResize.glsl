// Brings the finished picture from the render scale to the screen's size.

vec4 screen(vec2 uv) { return vec4(sceneColor(uv), 1.0); }
